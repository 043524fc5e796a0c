/*
 * Checks that a state machine described in template JSON runs without wiring in code. The template
 * is loaded and instantiated, which resolves the references and starts the machine; the test then
 * raises the event that the first state waits for. Progress is read from the log of Steps and from
 * a query component in the same template.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem.Sequencing;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.StateMachine;

public class StateMachineContentTests
{
    /// <summary>
    /// State 0 calls action 0 and waits for event index 1 of Steps, which is DoneWithNumber. State
    /// 1 calls action 1 and completes by itself, so one event carries the machine to its end.
    /// </summary>
    private const string Intro = """
    { "objects": [
      { "id": "root", "name": "Intro" },
      { "id": "steps", "name": "Steps", "parent": "root", "components": [ { "id": "stepsComponent", "type": "Orvo.Framework.Tests.StateMachine.Steps" } ] },
      { "id": "machine", "name": "Machine", "parent": "root", "components": [ { "type": "Orvo.Framework.GenericEventSystem.Sequencing.SudoStraightStateMachine", "fields": {
          "m_SwitchOnNextFrame": false,
          "m_States": [
            { "m_Actions": [ { "m_Action": { "ref": "stepsComponent" }, "m_ActionIndex": 0 } ],
              "m_CompleteEvents": [ { "m_Event": { "ref": "stepsComponent" }, "m_EventIndex": 1 } ] },
            { "m_Actions": [ { "m_Action": { "ref": "stepsComponent" }, "m_ActionIndex": 1 } ], "m_AutoComplete": true } ] } } ] },
      { "id": "query", "name": "Query", "parent": "root", "components": [ { "type": "Orvo.Framework.GenericEventSystem.Sequencing.StraightStateMachineIsInState", "fields": {
          "m_StateMachine": { "ref": "machine" }, "m_StateNumber": 3 } } ] }
    ] }
    """;

    [Fact]
    public void A_machine_made_in_content_starts_when_enabled_and_moves_on_its_stored_complete_event()
    {
        using var logged = new LoggedHost(("Resources/Templates/Intro.json", Intro));
        var intro = logged.Host.Assets.Load<Template>("Templates/Intro")!.Instantiate();
        var steps = intro.GetComponentInChildren<Steps>(includeInactive: true)!;
        var machine = intro.GetComponentInChildren<SudoStraightStateMachine>()!;
        var query = intro.GetComponentInChildren<StraightStateMachineIsInState>()!;
        Assert.Equal(["s0"], steps.Log);
        Assert.True(machine.IsRunning);

        // The int passed does not matter to the machine. With m_SwitchOnNextFrame false, the
        // second state has run by the time Invoke returns, so no frame is stepped.
        steps.DoneWithNumber.Invoke(1);

        Assert.Equal(["s0", "s1"], steps.Log);
        // State numbers are one above the index: after two states the index is 2, which the query
        // knows as 3.
        Assert.True(query.GetValue());
        Assert.DoesNotContain(logged.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
