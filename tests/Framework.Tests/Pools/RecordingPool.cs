/*
 * Turns pool activity into text that a test can compare: the hooks append their entries in call
 * order, while creation is counted apart in Made.
 */
using Orvo.Engine;
using Orvo.Framework.Collections;

namespace Orvo.Framework.Tests.Pools;

/// <summary>A plain-object pool that records which objects went through its hooks.</summary>
public sealed class RecordingPool : BaseObjectPool<object>
{
    public RecordingPool(int capacity) : base(capacity) { }
    public RecordingPool(IEnumerable<object> items) : base(items) { }

    public List<string> Calls { get; } = new();
    public int Made { get; private set; }

    /// <summary>
    /// The count goes up first, so the first object is made1.
    /// </summary>
    protected override object CreateObject() => $"made{++Made}";
    protected override void DoOnGetObject(object item) => Calls.Add("get " + item);
    protected override void DoOnPoolObject(object item) => Calls.Add("pool " + item);
}
