/*
 * Runs the same enumerator object as a routine several times, rewinding it before each start.
 * Trips records a number for each frame of work, which shows whether a run began at the beginning
 * and went to its end. The test covers a full run, a run cut off by deactivation and a run
 * measured for allocations, in that order, because the earlier runs warm up what the measured one
 * uses.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class ReusedRoutineTests
{
    // Three frames of work from one step function object, started again and again.
    private sealed class Trips : Behaviour
    {
        /// <summary>
        /// Room for 64 entries is reserved, and Clear keeps it, so adding a frame does not allocate
        /// during the measured run.
        /// </summary>
        public readonly List<int> Frames = new(64);
        private readonly Trip _trip;

        public Trips() => _trip = new Trip(this);

        public void Go() => RunRoutine(_trip.Begin());

        private sealed class Trip(Trips owner) : IEnumerator<object?>
        {
            private int _step;
            /// <summary>
            /// Rewinds and returns the same object, so a second start while one run is still going
            /// would disturb that run.
            /// </summary>
            public Trip Begin() { _step = 0; return this; }
            public object? Current => null;
            public bool MoveNext()
            {
                if (_step == 3) return false;
                owner.Frames.Add(_step++);
                return true;
            }
            public void Reset() => _step = 0;
            public void Dispose() { }
        }
    }

    [Fact]
    public void A_routine_run_without_a_handle_runs_like_a_started_one_and_its_holder_is_reused_at_no_cost()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-reused") });
        var trips = new SceneObject("Trips").AddComponent<Trips>();
        host.Step(0.02f);
        void Trip()
        {
            trips.Go();
            for (var i = 0; i < 4; i++) host.Step(0.02f);
        }
        Trip();
        Assert.Equal([0, 1, 2], trips.Frames);

        // Stopped half way by deactivation, it starts from the beginning next time.
        trips.Frames.Clear();
        // Go already records 0 before any frame is stepped; that is the extra leading 0 in the
        // list expected below.
        trips.Go();
        trips.SceneObject.SetActive(false);
        host.Step(0.02f);
        trips.SceneObject.SetActive(true);
        Trip();
        Assert.Equal([0, 0, 1, 2], trips.Frames);

        trips.Frames.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Trip();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([0, 1, 2], trips.Frames);
        // Finished and stopped runs must leave no entry behind in the host.
        Assert.Equal(0, host.Routines.Count);
    }
}
