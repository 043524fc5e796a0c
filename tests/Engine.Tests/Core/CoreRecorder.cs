/*
 * A component that appends one labelled line per lifecycle hook to a static list, so several
 * instances show their relative order.
 */
namespace Orvo.Engine.Tests.Core;

/// <summary>Records the order of its hooks into a shared list.</summary>
public class CoreRecorder : Behaviour
{
    public static readonly List<string> Calls = new();
    public string m_Label = "";
    public CoreHolder? m_Seen;

    /// <summary>
    /// Looks up a CoreHolder while the hook runs: with label "a" and no holder the entry is
    /// "a.create(seen nothing)".
    /// </summary>
    protected internal override void OnCreate() => Calls.Add($"{m_Label}.create(seen {FindObjectOfType<CoreHolder>(true)?.m_Text ?? "nothing"})");
    protected internal override void OnEnable() => Calls.Add($"{m_Label}.enable");
    protected internal override void OnFirstFrame() => Calls.Add($"{m_Label}.first");
    protected internal override void OnDisable() => Calls.Add($"{m_Label}.disable");
    protected internal override void OnDestroy() => Calls.Add($"{m_Label}.destroy");
}
