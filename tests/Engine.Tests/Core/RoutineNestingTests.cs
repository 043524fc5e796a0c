/*
 * Checks how a routine behaves when a step function yields another one, here three levels deep.
 * Steps writes to a log as Outer, Middle and Inner advance, so the log shows the order of work and
 * the frame in which it happened. One test steps the routine to its end, the other stops it while
 * the innermost function is waiting.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class RoutineNestingTests
{
    private sealed class Steps : Behaviour
    {
        public readonly List<string> Log = new();

        public IEnumerator<object?> Outer()
        {
            Log.Add("outer");
            yield return Middle();
            Log.Add("outer again");
            yield return null;
            Log.Add("outer end");
        }

        private IEnumerator<object?> Middle()
        {
            Log.Add("middle");
            yield return Inner();
            Log.Add("middle end");
        }

        private IEnumerator<object?> Inner()
        {
            yield return null;
            Log.Add("inner");
        }
    }

    [Fact]
    public void Yielded_step_functions_run_to_their_end_before_the_one_that_yielded_them_goes_on()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-nesting") });
        var steps = new SceneObject("Steps").AddComponent<Steps>();
        host.Step(0.02f);
        var routine = steps.StartRoutine(steps.Outer());
        // Starting runs the routine at once, down through Middle to the first yield in Inner, so
        // two entries exist before the next frame.
        Assert.Equal(["outer", "middle"], steps.Log);

        host.Step(0.02f);
        // Inner, Middle and Outer go on within a single frame: returning from a nested function
        // costs no extra frame, and only Outer's own yield null ends the step.
        Assert.Equal(["outer", "middle", "inner", "middle end", "outer again"], steps.Log);
        host.Step(0.02f);
        Assert.Equal("outer end", steps.Log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_inside_a_nested_step_function_ends_the_whole_routine()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-nesting") });
        var steps = new SceneObject("Steps").AddComponent<Steps>();
        host.Step(0.02f);
        var routine = steps.StartRoutine(steps.Outer());
        routine.Stop();
        // Enough time for all the remaining entries to appear if any of the three functions were
        // still running.
        host.RunFor(0.1f);
        Assert.Equal(["outer", "middle"], steps.Log);
    }
}
