/*
 * Checks events raised by 2D collisions and the action lists run when a component is enabled or
 * disabled. For contacts, a ball falls onto the ground in simulated time, and its conditions
 * decide whether OnEnter fires. For enabling, stored references name a target and an action index,
 * and Recorder writes each call to a static list. An exception raised while the host runs or a
 * component switches ends up in the host's log, so the tests look for it there.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.GenericEventSystem.Extensions;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.BuiltInEvents;

public class ContactAndEnableTests
{
    /// <summary>
    /// Asked counts the reads, which lets a test tell a condition that was skipped from one that
    /// was read and ignored.
    /// </summary>
    private sealed class Flag : Behaviour, IValueGetter<bool>
    {
        public bool Value;
        public int Asked;

        public bool GetValue()
        {
            Asked++;
            return Value;
        }
    }

    /// <summary>Publishes 0: Record, 1: Record with a text (another signature).</summary>
    private sealed class Recorder : EventableBehaviour
    {
        /// <summary>
        /// Static, so calls from all recorders fall into one ordered list. It outlives a test and
        /// has to be cleared before use.
        /// </summary>
        public static readonly List<string> Calls = new();

        public override void AddActions(ActionList list)
        {
            list.Add(() => Calls.Add(Name));
            list.Add((string text) => Calls.Add(text));
        }
    }

    private static EnterCollision2DEvent BallOverGround(params EngineObject?[]? conditions)
    {
        var ground = new SceneObject("ground").AddComponent<BoxCollider2D>();
        ground.Size = new Vector2(20, 1);
        // A height of 1 centred at -0.5 puts the top edge at 0, so the ball starting at 1 has room
        // to fall and the contact begins during the run.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 1, 0);
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<Rigidbody2D>();
        var contact = ball.AddComponent<EnterCollision2DEvent>();
        contact.m_Conditions = conditions;
        return contact;
    }

    private static Flag MakeFlag(bool value)
    {
        var flag = new SceneObject("flag").AddComponent<Flag>();
        flag.Value = value;
        return flag;
    }

    /// <summary>
    /// With true, false, true the second condition blocks the event and the third is not read,
    /// hence 2. With no flags the contact fires and nothing is read.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, false, 2)]
    [InlineData(new[] { true, true }, true, 2)]
    [InlineData(new bool[0], true, 0)]
    public void A_contact_fires_only_when_the_conditions_asked_in_order_all_hold(bool[] values, bool fires, int asked)
    {
        using var logged = new LoggedHost();
        var flags = values.Select(MakeFlag).ToArray();
        // The leading null must neither block the contact nor stop the conditions after it.
        var contact = BallOverGround([null, .. flags]);
        var contacts = new List<Collision2D>();
        contact.OnEnter.AddListener(contacts.Add);

        logged.Host.RunFor(1.5f, 0.02f);

        Assert.Equal(fires ? 1 : 0, contacts.Count);
        Assert.Equal(asked, flags.Sum(f => f.Asked));
        if (fires) Assert.Equal("ground", contacts[0].SceneObject.Name);
    }

    [Fact]
    public void Without_conditions_every_contact_fires_and_a_non_boolean_condition_is_an_invalid_cast()
    {
        using var logged = new LoggedHost();
        // A bare null is passed as the array itself, not as an array holding one null, so this
        // covers unset conditions.
        var free = BallOverGround(null);
        var fired = 0;
        free.OnEnter.AddListener(_ => fired++);
        var broken = BallOverGround(new SceneObject("not a flag"));
        broken.Transform.Position = new Vector3(0, 1, 5);
        var brokenFired = 0;
        broken.OnEnter.AddListener(_ => brokenFired++);

        logged.Host.RunFor(1.5f, 0.02f);

        // No exact count is expected, because both setups share the same x and y and may touch
        // each other.
        Assert.True(fired >= 1);
        Assert.Equal(0, brokenFired);
        Assert.Contains(logged.Logs.Entries, e => e.Exception is InvalidCastException);
    }

    [Fact]
    public void Enabling_and_disabling_run_their_stored_actions_in_order_skipping_gone_objects()
    {
        using var logged = new LoggedHost();
        Recorder.Calls.Clear();
        Recorder Make(string name) => new SceneObject(name).AddComponent<Recorder>();
        var (a, b, gone) = (Make("a"), Make("b"), Make("gone"));
        // Destroyed before the lists are built, so its entry refers to an object that is already
        // gone. It and the null entry are skipped, and "a" still runs after them.
        EngineObject.Destroy(gone);
        EnableEvent enable = null!;
        // The lists are filled inside the callback because the component is enabled when it ends;
        // filled later, they would miss the first enabling.
        logged.Build(() =>
        {
            enable = new SceneObject("enable").AddComponent<EnableEvent>();
            enable.m_OnEnableActions = [new(b, 0), new(gone, 0), new(null, 0), new(a, 0)];
            enable.m_OnDisableActions = [new(a, 0), new(b, 1), new(b, 0)];
        });
        Assert.Equal(["b", "a"], Recorder.Calls);

        enable.Enabled = false;

        // The second disable entry has another signature: it raises and the rest of the array is not run.
        Assert.Equal(["b", "a", "a"], Recorder.Calls);
        Assert.Contains(logged.Logs.Entries, e => e.Exception is InvalidCastException);
    }
}
