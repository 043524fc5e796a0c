/*
 * Starts one wait in game time and one in real time, both of half a second, and sets the time
 * scale to zero. The flags on Waiter show which wait has ended after a second. Restoring the scale
 * must then let the game time wait finish.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class RoutineTimeTests
{
    private sealed class Waiter : Behaviour
    {
        public bool GameDone, RealDone;
        public IEnumerator<object?> Game() { yield return new WaitSeconds(0.5f); GameDone = true; }
        public IEnumerator<object?> Real() { yield return new WaitRealSeconds(0.5f); RealDone = true; }
    }

    [Fact]
    public void With_time_scale_zero_game_time_waits_stop_and_real_time_waits_go_on()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-routines") });
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        host.Step(0.02f);
        waiter.StartRoutine(waiter.Game());
        waiter.StartRoutine(waiter.Real());

        host.Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal((false, true), (waiter.GameDone, waiter.RealDone));
        // Only the first step, made before the scale became zero, has added to game time.
        Assert.Equal(0.02f, host.Time.Time, 4);

        host.Time.TimeScale = 1f;
        host.RunFor(0.6f);
        Assert.True(waiter.GameDone);
    }
}
