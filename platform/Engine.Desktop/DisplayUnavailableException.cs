namespace Orvo.Engine.Desktop;

/// <summary>Thrown when the window cannot open because there is no display or no working GPU.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
