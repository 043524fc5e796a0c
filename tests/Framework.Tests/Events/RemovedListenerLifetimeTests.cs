using System.Runtime.CompilerServices;
using Xunit;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Events;

public class RemovedListenerLifetimeTests
{
    private sealed class Listener
    {
        public int Calls;
        public void Hear() => Calls++;
    }

    public static TheoryData<string> Removals => new() { "by callable", "by action", "all at once", "itself, while firing" };

    // An event that outlives its listeners (a persistent counter heard by each level) must not keep a removed one, and
    // what it reaches, alive until it next fires.
    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removed_listener_is_not_kept_alive_by_the_event(string removal)
    {
        var e = new CustomEvent();
        var stays = new Listener();
        var gone = AddFireAndRemove(e, stays, removal);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, removal);

        e.Invoke();
        Assert.Equal(removal == "all at once" ? 1 : 2, stays.Calls);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference AddFireAndRemove(CustomEvent e, Listener stays, string removal)
    {
        var listener = new Listener();
        Action hear = listener.Hear;
        Action? self = null;
        self = () => { listener.Hear(); e.RemoveListener(self!); };
        if (removal == "by action") e.AddListener(new CustomAction(hear));
        else e.AddListener(removal == "itself, while firing" ? self : hear);
        // Added after it, so called before it: no part of the pass is left to walk after it leaves.
        e.AddListener(stays.Hear);
        e.Invoke();
        Assert.Equal(1, listener.Calls);
        switch (removal)
        {
            case "by callable": e.RemoveListener(hear); break;
            case "by action": e.RemoveListener(new CustomAction(hear)); break;
            case "all at once": e.RemoveAllListeners(); break;
        }
        return new WeakReference(listener);
    }
}
