namespace Orvo.Engine;

/// <summary>One editor-wired call: a target object, a public method name and an optional constant argument.</summary>
public sealed class StoredCall
{
    /// <summary>The object whose method is called (a scene object, component or asset).</summary>
    [Stored("target")] public EngineObject? Target { get; set; }

    /// <summary>Name of a public method of the target taking no argument or the argument's type.</summary>
    [Stored("method")] public string Method { get; set; } = "";

    /// <summary>Constant argument: a bool, number, text or engine object; null for none.</summary>
    [Stored("argument")] public object? Argument { get; set; }

    /// <summary>The resolved call; set when the content loads.</summary>
    internal Action? Resolved { get; set; }
}
