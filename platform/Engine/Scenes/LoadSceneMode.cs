namespace Orvo.Engine;

/// <summary>Single replaces the loaded scenes (survivors kept); additive adds the scene beside them.</summary>
public enum LoadSceneMode { Single, Additive }
