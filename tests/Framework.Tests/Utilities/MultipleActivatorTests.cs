/*
 * Checks that MultipleActivator passes activation on to its entries and reports itself active only
 * when they all are. Switch stands for an entry and counts its calls, so a skipped one can be told
 * from one that was set.
 */
using Orvo.Engine;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Utilities;

public class MultipleActivatorTests
{
    public class Switch : Behaviour, IActivatable
    {
        public bool IsActivated { get; set; }
        public int Asked;
        public void Activate(bool isActivated) { Asked++; IsActivated = isActivated; }
    }

    [Fact]
    public void SwitchesPresentEntriesAndAndsTheirStates()
    {
        using var env = new ResourceHost();
        var holder = new SceneObject("holder");
        var activator = holder.AddComponent<MultipleActivator>();
        // With no entries assigned, nothing is inactive, so the combined state is true.
        Assert.True(activator.IsActivated);

        var a = holder.AddComponent<Switch>();
        var b = holder.AddComponent<Switch>();
        var gone = holder.AddComponent<Switch>();
        EngineObject.Destroy(gone);
        // The null and the destroyed entry must be skipped both when switching and when reading
        // the state.
        activator.m_Activatables = [a, null!, gone, b];
        activator.Activate();
        Assert.True(a.IsActivated && b.IsActivated && activator.IsActivated);
        Assert.Equal(0, gone.Asked);

        a.IsActivated = false;
        Assert.False(activator.IsActivated);
        activator.Deactivate();
        Assert.False(b.IsActivated);

        var notified = new List<object>();
        activator.AddOnDestroy(notified.Add);
        EngineObject.Destroy(activator);
        Assert.Equal([activator], notified);
    }
}
