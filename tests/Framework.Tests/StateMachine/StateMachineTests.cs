/*
 * Pins down the order in which SudoStraightStateMachine runs its states, reacts to complete events
 * and announces start, stop and end. MachineFixture builds a machine over one Steps component, and
 * state actions and machine announcements go to one shared log, so a single list comparison proves
 * their order. Tests raise events on Steps or step the host by a frame to move the machine. Where
 * a state needs another source than Steps, the test replaces parts of m_States after building the
 * fixture and before StartMachine.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.GenericEventSystem.Sequencing;
using Orvo.Framework.Tests.Events;
using Xunit;
using static Orvo.Framework.Tests.StateMachine.MachineFixture;

namespace Orvo.Framework.Tests.StateMachine;

public class StateMachineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Naming no complete events makes State set m_AutoComplete. Each read builds new state
    /// objects, so tests do not share them.
    /// </summary>
    private static SudoStraightStateMachine.State[] ThreeAutoStates => [State([0]), State([1]), State([2])];

    [Fact]
    public void Auto_states_switching_at_once_all_run_inside_the_start_and_end_before_it_is_announced()
    {
        using var logged = new LoggedHost();
        var fixture = new MachineFixture(logged, switchOnNextFrame: false, autoStart: false, ThreeAutoStates);

        fixture.Machine.StartMachine();

        // The start listener is told after the first state has been entered. Here entering it runs
        // the whole chain, so "end" precedes "start".
        Assert.Equal(["s0", "s1", "s2", "end", "start"], fixture.Log);
        Assert.False(fixture.Machine.IsRunning);
        // After the end the index equals the number of states, one past the last valid index.
        Assert.Equal(3, fixture.Machine.CurrentStateIndex);
    }

    [Fact]
    public void Auto_states_switching_on_the_next_frame_run_one_per_frame()
    {
        using var logged = new LoggedHost();
        var fixture = new MachineFixture(logged, switchOnNextFrame: true, autoStart: true, ThreeAutoStates);
        // With autoStart the machine has already entered its first state when the fixture
        // constructor returns, so no StartMachine call is made.
        Assert.Equal(["s0", "start"], fixture.Log);

        var perFrame = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Remembering the log length isolates what this one frame adds; a frame that adds
            // nothing gives an empty string.
            var before = fixture.Log.Count;
            logged.Host.Step(Frame);
            perFrame.Add(string.Join(",", fixture.Log.Skip(before)));
        }
        // Leaving the last state takes a frame of its own: "end" comes in the third step, not
        // together with s2, and the fourth step adds nothing.
        Assert.Equal(["s1", "s2", "end", ""], perFrame);
        Assert.False(fixture.Machine.GetValue());
    }

    [Fact]
    public void The_first_complete_event_moves_on_and_the_others_of_that_state_are_let_go()
    {
        using var logged = new LoggedHost();
        // State 0 may complete on event 0 or 1, while state 1 waits for event 2. The two later
        // calls below would push the machine further if state 0 still listened.
        var fixture = new MachineFixture(logged, switchOnNextFrame: false, autoStart: false, State([0], 0, 1), State([1], 2), State([2]));
        fixture.Machine.StartMachine();

        fixture.Steps.DoneWithNumber.Invoke(7);
        fixture.Steps.Done.Invoke();
        fixture.Steps.DoneWithNumber.Invoke(8);
        Assert.Equal(["s0", "start", "s1"], fixture.Log);
        Assert.Equal(1, fixture.Machine.CurrentStateIndex);

        fixture.Steps.Other.Invoke();
        Assert.Equal(["s0", "start", "s1", "s2", "end"], fixture.Log);
        Assert.Empty(logged.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_state_listens_to_its_complete_events_only_while_it_runs_and_an_automatic_one_never(bool autoComplete)
    {
        using var logged = new LoggedHost();
        var source = new SceneObject("source").AddComponent<CountedSource>();
        var fixture = new MachineFixture(logged, switchOnNextFrame: true, autoStart: false, State([0]), State([1]));
        // The fixture binds every register to Steps, so a state that uses the counting source has
        // to be put in afterwards. It must be in place before StartMachine, which is when the
        // state begins to listen.
        fixture.Machine.m_States![0] = new SudoStraightStateMachine.State
        {
            m_Actions = [], m_CompleteEvents = [new EventRegisterData(source, 0)], m_AutoComplete = autoComplete,
        };

        fixture.Machine.StartMachine();
        Assert.Equal(autoComplete ? 0 : 1, source.Done.Listeners);
        // The automatic state needs a frame because switchOnNextFrame is true. The event moves the
        // machine during Invoke even with that setting, so this branch steps no frame.
        if (autoComplete) logged.Host.Step(Frame);
        else source.Done.Invoke();

        Assert.Equal(1, fixture.Machine.CurrentStateIndex);
        Assert.Equal(0, source.Done.Listeners);
    }

    [Fact]
    public void A_state_whose_action_fires_its_own_complete_event_is_left_inside_that_action()
    {
        using var logged = new LoggedHost();
        var fixture = new MachineFixture(logged, switchOnNextFrame: false, autoStart: false, State([0], 0), State([1]));
        var completer = new SceneObject("completer").AddComponent<Completer>();
        completer.Event = fixture.Steps.Done;
        // The second action raises Done, the event this state completes on, while StartMachine is
        // still running the state's actions.
        fixture.Machine.m_States![0].m_Actions = [new ActionRegisterData(fixture.Steps, 0), new ActionRegisterData(completer, 0)];
        fixture.Steps.Done.AddListener(() => fixture.Log.Add("done fired"));

        fixture.Machine.StartMachine();

        // State 1 and the end are reached inside the nested Invoke, ahead of the test's own
        // listener although that was added before the start. "start" is last because StartMachine
        // announces it after the first state's actions return.
        Assert.Equal(["s0", "s1", "end", "done fired", "start"], fixture.Log);
    }

    [Fact]
    public void Stopping_in_the_last_state_ends_the_machine_and_the_state_query_follows_the_index()
    {
        using var logged = new LoggedHost();
        var fixture = new MachineFixture(logged, switchOnNextFrame: false, autoStart: false, State([0], 0), State([1], 0));
        var query = new SceneObject("query").AddComponent<StraightStateMachineIsInState>();
        // A query without a machine answers true.
        Assert.True(query.GetValue());

        query.m_StateMachine = fixture.Machine;
        bool In(int number) { query.m_StateNumber = number; return query.GetValue(); }
        // Number 0 stands for a machine that has not started. From the start on, the number is the
        // state index plus one, so the first state is 1.
        Assert.Equal((true, false), (In(0), In(1)));
        fixture.Machine.StartMachine();
        Assert.Equal((false, true), (In(0), In(1)));
        fixture.Steps.Done.Invoke();
        Assert.Equal((false, true), (In(1), In(2)));

        fixture.Machine.StopMachine();
        // Stopping in the last state counts as finishing: "stop" is followed by "end" and the
        // index moves past the two states, which is number 3. Stopping in an earlier state gives
        // no "end".
        Assert.Equal(["s0", "start", "s1", "stop", "end"], fixture.Log);
        Assert.True(In(3));
    }

    [Fact]
    public void Stopping_before_the_end_keeps_the_state_ignores_pending_switches_and_a_new_start_begins_at_the_first_state()
    {
        using var logged = new LoggedHost();
        var fixture = new MachineFixture(logged, switchOnNextFrame: true, autoStart: true, State([0]), State([1], 0));

        // Disabling stops the machine while the automatic switch to state 1 is still pending. The
        // frame that follows must not carry it out, and Done finds no running state to complete.
        fixture.Machine.Enabled = false;
        logged.Host.Step(Frame);
        fixture.Steps.Done.Invoke();
        Assert.Equal(["s0", "start", "stop"], fixture.Log);
        Assert.Equal(0, fixture.Machine.CurrentStateIndex);

        fixture.Log.Clear();
        // Enabling starts an autoStart machine again from state 0, not from where it stopped. One
        // frame then enters state 1, and Done ends it.
        fixture.Machine.Enabled = true;
        logged.Host.Step(Frame);
        fixture.Steps.Done.Invoke();
        Assert.Equal(["s0", "start", "s1", "end"], fixture.Log);
    }

    [Fact]
    public void A_failing_action_of_a_state_entered_by_a_complete_event_is_logged_and_the_machine_stays_there()
    {
        using var logged = new LoggedHost();
        // State 1 calls the throwing action 4 before action 1. The missing "s1" in the log shows
        // that the rest of a state's actions are skipped after a failure.
        var fixture = new MachineFixture(logged, switchOnNextFrame: false, autoStart: false, State([0], 0), State([4, 1], 0), State([2]));
        fixture.Machine.StartMachine();

        // The exception does not reach this caller; it ends up in the log as an error, and the
        // machine remains running in state 1.
        fixture.Steps.Done.Invoke();

        Assert.Equal(["s0", "start"], fixture.Log);
        Assert.Equal(1, fixture.Machine.CurrentStateIndex);
        Assert.Contains(logged.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("step failed"));
        Assert.True(fixture.Machine.IsRunning);
    }

    [Fact]
    public void Skipped_and_out_of_range_complete_events_and_a_machine_without_states()
    {
        using var logged = new LoggedHost();
        var fixture = new MachineFixture(logged, switchOnNextFrame: false, autoStart: false, State([0], -1, 9, 0));
        // Steps publishes events 0 to 2, so -1 and 9 match nothing, and the entry put in front has
        // no source. The three are passed over without a log entry, and the valid index 0 still
        // completes the state.
        fixture.Machine.m_States![0].m_CompleteEvents = [new EventRegisterData(null, 0), .. fixture.Machine.m_States[0].m_CompleteEvents!];
        fixture.Machine.StartMachine();
        fixture.Steps.Done.Invoke();
        Assert.Equal(["s0", "start", "end"], fixture.Log);
        Assert.Empty(logged.Logs.Entries);

        fixture.Log.Clear();
        fixture.Machine.m_States = [];
        fixture.Machine.StartMachine();
        // With no states the start runs straight into the end, and index 0 already equals the
        // state count.
        Assert.Equal(["end", "start"], fixture.Log);
        Assert.Equal((false, 0), (fixture.Machine.IsRunning, fixture.Machine.CurrentStateIndex));
    }

    /// <summary>Publishes one action that fires a chosen event.</summary>
    public sealed class Completer : EventableBehaviour
    {
        public CustomEvent? Event;

        /// <summary>
        /// The lambda reads Event when the action runs, not when it is registered, so a test may
        /// set the field after adding the component.
        /// </summary>
        public override void AddActions(ActionList list) => list.Add(() => Event!.Invoke());
    }
}
