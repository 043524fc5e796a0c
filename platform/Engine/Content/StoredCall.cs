namespace Orvo.Engine;

/// <summary>One editor-wired call: a target object, a public method name and an optional constant argument.</summary>
public sealed class StoredCall
{
    private EngineObject? _target;
    private string _method = "";
    private object? _argument;

    /// <summary>The object whose method is called (a scene object, component or asset).</summary>
    [Stored("target")] public EngineObject? Target { get => _target; set { _target = value; Resolved = null; } }

    /// <summary>Name of a public method of the target taking no argument or the argument's type.</summary>
    [Stored("method")] public string Method { get => _method; set { _method = value ?? ""; Resolved = null; } }

    /// <summary>Constant argument: a bool, number, text or engine object; null for none.</summary>
    [Stored("argument")] public object? Argument { get => _argument; set { _argument = value; Resolved = null; } }

    /// <summary>The resolved call; set when the content loads, or on first use for calls made in code.</summary>
    internal Action? Resolved { get; set; }
}
