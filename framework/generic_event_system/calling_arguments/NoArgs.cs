namespace Orvo.Framework.GenericEventSystem.CallingArguments;

/// <summary>The argument bundle of a call without arguments.</summary>
public readonly struct NoArgs { }
