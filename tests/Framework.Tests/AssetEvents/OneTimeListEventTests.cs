/*
 * Checks an asset event that, besides its ordinary listeners, holds a list of actions that each
 * run in one firing only. FireEvent calls the listeners first and then the pending actions from
 * newest to oldest. An action can ask for the asset to be kept loaded while it waits, which shows
 * as a hide flag that the tests read through NeverUnloads. The helper actions write their names to
 * a list, so the order of calls can be compared.
 */
using Orvo.Engine;
using Orvo.Framework.AssetEvents;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.AssetEvents;

public class OneTimeListEventTests
{
    private sealed class Recorded(List<string> calls, string name, bool fails = false) : OneTimeListEvent.OneTimeAction
    {
        public override void DoAction()
        {
            // The name is recorded before the throw, so a failed run also appears in the list.
            calls.Add(name);
            if (fails) throw new InvalidOperationException(name + " failed");
        }
    }

    private static bool NeverUnloads(EngineObject asset) => (asset.HideFlags & HideFlags.DontUnloadUnusedAsset) != 0;

    [Fact]
    public void One_shot_actions_run_once_newest_first_after_the_listeners()
    {
        using var logged = new LoggedHost();
        var calls = new List<string>();
        var asset = Asset.Create<OneTimeListEvent>();
        asset.Event += () => calls.Add("listener");
        asset.AddOneTimeAction(null, makeEventPersistent: true);
        // A null action is ignored completely: even with makeEventPersistent set, it must not mark
        // the asset, as nothing would be pending to clear the mark.
        Assert.False(NeverUnloads(asset));

        asset.AddOneTimeAction(new Recorded(calls, "A"), makeEventPersistent: false);
        asset.AddOneTimeAction(new Recorded(calls, "B"), makeEventPersistent: true);
        // One pending action that asks for it is enough to set the mark, though A did not ask.
        Assert.True(NeverUnloads(asset));

        asset.FireEvent();
        asset.FireEvent();
        Assert.Equal(["listener", "B", "A", "listener"], calls);
        Assert.False(NeverUnloads(asset));
    }

    private sealed class Chaining(List<string> calls, OneTimeListEvent asset) : OneTimeListEvent.OneTimeAction
    {
        public override void DoAction()
        {
            calls.Add("A");
            asset.AddOneTimeAction(new Recorded(calls, "C"), makeEventPersistent: false);
        }
    }

    [Fact]
    public void A_one_shot_action_added_while_they_play_waits_for_the_next_firing()
    {
        using var logged = new LoggedHost();
        var calls = new List<string>();
        var asset = Asset.Create<OneTimeListEvent>();
        asset.AddOneTimeAction(new Chaining(calls, asset), makeEventPersistent: false);
        asset.AddOneTimeAction(new Recorded(calls, "B"), makeEventPersistent: false);

        asset.FireEvent();
        // B is newer and runs first, then the chaining action records "A" and adds C in the middle
        // of the playback. A loop that ran until the list was empty would play C here already.
        Assert.Equal(["B", "A"], calls);
        asset.FireEvent();
        Assert.Equal(["B", "A", "C"], calls);
    }

    [Fact]
    public void A_failing_one_shot_action_leaves_the_older_ones_and_the_mark_for_the_next_firing()
    {
        using var logged = new LoggedHost();
        var calls = new List<string>();
        var asset = Asset.Create<OneTimeListEvent>();
        asset.AddOneTimeAction(new Recorded(calls, "A"), makeEventPersistent: true);
        asset.AddOneTimeAction(new Recorded(calls, "B", fails: true), makeEventPersistent: false);

        // B is the newest, so it runs and throws before A has its turn, and the exception reaches
        // the caller of FireEvent.
        Assert.Throws<InvalidOperationException>(asset.FireEvent);
        Assert.True(NeverUnloads(asset));
        asset.FireEvent();
        // B appears once, so a failed action is used up and not tried again. A still ran in the
        // second firing, and only then was the mark cleared.
        Assert.Equal(["B", "A"], calls);
        Assert.False(NeverUnloads(asset));
    }

    [Fact]
    public void Enabling_again_drops_pending_actions_and_the_mark()
    {
        using var logged = new LoggedHost();
        var calls = new List<string>();
        var asset = Asset.Create<OneTimeListEvent>();
        asset.AddOneTimeAction(new Recorded(calls, "A"), makeEventPersistent: true);
        // Enabling again has to clear the mark together with the actions; otherwise the asset
        // would stay loaded with nothing left to run.
        asset.Initialize();
        asset.FireEvent();
        Assert.Empty(calls);
        Assert.False(NeverUnloads(asset));
    }
}
