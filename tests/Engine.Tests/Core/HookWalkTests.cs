/*
 * Records the order in which behaviours get their frame hook while an earlier hook disables one,
 * enables another and adds a third. Each Step writes its object's name to a shared log, which is
 * cleared before each frame under test so that it holds one walk only.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

/// <summary>The per-frame walk skips switched-off behaviours; a hook that switches others on or off mid-walk is still seen at once.</summary>
public class HookWalkTests
{
    private sealed class Step : Behaviour
    {
        public List<string> Log = null!;
        public Action? OnItsFrame;
        protected internal override void OnFrame()
        {
            Log.Add(SceneObject.Name);
            OnItsFrame?.Invoke();
        }
    }

    [Fact]
    public void Behaviours_switched_in_a_walk_by_an_earlier_hook_follow_at_once_and_new_ones_wait_for_their_first_frame()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-hook-walk", Guid.NewGuid().ToString("N")) });
        var log = new List<string>();
        Step Add(string name) { var s = new SceneObject(name).AddComponent<Step>(); s.Log = log; return s; }
        var first = Add("first");
        var off = Add("off");
        var idle = Add("idle");
        var last = Add("last");
        // Switched-off objects that would show up in the log if the walk visited them.
        for (var i = 0; i < 30; i++) Add($"pooled{i}").SceneObject.SetActive(false);
        host.Step(0.02f);
        idle.Enabled = false;
        // A full frame with idle disabled, so the next walk begins with it already skipped.
        host.Step(0.02f);
        log.Clear();

        first.OnItsFrame = () =>
        {
            off.Enabled = false;
            idle.Enabled = true;
            Add("new");
        };
        host.Step(0.02f);
        Assert.Equal(["first", "idle", "last"], log);

        log.Clear();
        // Without this the hook would add another "new" in each later frame.
        first.OnItsFrame = null;
        host.Step(0.02f);
        Assert.Equal(["first", "idle", "last", "new"], log);

        log.Clear();
        idle.SceneObject.SetActive(false);
        EngineObject.Destroy(last.SceneObject);
        host.Step(0.02f);
        Assert.Equal(["first", "new"], log);
    }
}
