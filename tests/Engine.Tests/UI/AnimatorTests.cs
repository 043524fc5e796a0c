/*
 * Checks how an animator moves between the states of its controller and how it reports bad
 * parameters. HandController builds a new controller for each test, so one test can change it
 * without affecting another. The fixture's host is stepped by fixed amounts, and the blend is read
 * from the object's scale and its CanvasGroup's alpha. Faults are read from the fixture's log,
 * where both the message and the number of entries matter.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class AnimatorTests
{
    /// <summary>
    /// Two routes exist: Open to Closed over 0.5 s on the Grab trigger, and Any to Open at once
    /// while Release is true. No route out of Closed uses Grab.
    /// </summary>
    private static AnimatorController HandController()
    {
        var controller = Asset.Create<AnimatorController>();
        controller.Name = "Hand";
        controller.Parameters.Add(new AnimatorParameter { Name = "Grab", Type = AnimatorParameterType.Trigger });
        controller.Parameters.Add(new AnimatorParameter { Name = "Release", Type = AnimatorParameterType.Bool });
        controller.States.Add(new AnimatorState { Name = "Open", SetsScale = true, Scale = Vector3.One, SetsAlpha = true, Alpha = 1f });
        controller.States.Add(new AnimatorState { Name = "Closed", SetsScale = true, Scale = new Vector3(3, 3, 3), SetsAlpha = true, Alpha = 0f });
        controller.Transitions.Add(new AnimatorTransition
        {
            From = "Open", To = "Closed", Duration = 0.5f,
            Conditions = { new AnimatorCondition { Parameter = "Grab" } },
        });
        controller.Transitions.Add(new AnimatorTransition
        {
            From = "Any", To = "Open", Duration = 0f,
            Conditions = { new AnimatorCondition { Parameter = "Release", Mode = AnimatorConditionMode.If } },
        });
        return controller;
    }

    [Fact]
    public void A_trigger_starts_a_blend_and_is_used_up_while_an_unused_trigger_stays_set()
    {
        using var f = new UiFixture();
        var hand = new SceneObject("Hand");
        var group = hand.AddComponent<CanvasGroup>();
        var animator = hand.AddComponent<Animator>();
        animator.Controller = HandController();
        var grab = Animator.StringToHash("Grab");
        f.Host.Step(0.1f);
        Assert.Equal("Open", animator.CurrentState);

        animator.SetTrigger(grab);
        // A quarter second is half of the 0.5 s blend, so scale is midway from 1 to 3 and alpha
        // midway from 1 to 0. The trigger is already spent when the blend begins.
        f.Host.Step(0.25f);
        Assert.False(animator.IsTriggerSet(grab));
        Assert.True(animator.IsInTransition);
        Assert.Equal(2f, hand.Transform.LocalScale.X, 3);
        Assert.Equal(0.5f, group.Alpha, 3);

        f.Host.RunFor(0.5f);
        Assert.Equal("Closed", animator.CurrentState);
        Assert.Equal(new Vector3(3, 3, 3), hand.Transform.LocalScale);

        // In Closed, no transition consumes Grab, so it must remain set instead of being dropped
        // at the end of the step.
        animator.SetTrigger("Grab");
        f.Host.Step(0.1f);
        Assert.True(animator.IsTriggerSet(grab));

        // The transition has zero duration, so a single step must bring both the state and the
        // full Open scale.
        animator.SetBool("Release", true);
        f.Host.Step(0.1f);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(Vector3.One, hand.Transform.LocalScale);
    }

    [Fact]
    public void Unknown_and_mistyped_parameters_are_reported_and_ignored()
    {
        using var f = new UiFixture();
        var animator = new SceneObject("Hand").AddComponent<Animator>();
        animator.Controller = HandController();

        // A write of the wrong type must leave the Bool as it was, which the read below confirms.
        animator.SetFloat("Release", 2f);
        animator.SetBool("Missing", true);
        // Repeating the same mistake must not log again, so a call made every frame cannot flood
        // the log.
        animator.SetBool("Missing", true);

        Assert.False(animator.GetBool("Release"));
        Assert.Single(f.Log.Entries, e => e.Message.Contains("is a Bool, not a Float"));
        Assert.Single(f.Log.Entries, e => e.Message.Contains("has no parameter"));
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_values_and_its_faults_are_reported_once_until_it_changes()
    {
        using var f = new UiFixture();
        var controller = HandController();
        // Reuses the name Grab with another type to plant a fault in the controller that both
        // animators share.
        controller.Parameters.Add(new AnimatorParameter { Name = "Grab", Type = AnimatorParameterType.Bool });
        var (left, right) = (new SceneObject("Left").AddComponent<Animator>(), new SceneObject("Right").AddComponent<Animator>());
        left.Controller = right.Controller = controller;

        left.SetBool("Release", true);
        Assert.False(right.GetBool("Release"));
        Assert.True(left.GetBool("Release"));
        // Two animators use the faulty controller, yet a single entry is expected: the report
        // belongs to the controller, not to each user.
        Assert.Single(f.Log.Entries, e => e.Message.Contains("declares parameter 'Grab' twice"));

        // Changing the parameter list makes the controller count as new: the third animator sees
        // Speed with its default of 2, and the duplicate is reported once more, making two
        // entries.
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float, Default = 2f });
        var third = new SceneObject("Third").AddComponent<Animator>();
        third.Controller = controller;
        Assert.Equal(2f, third.GetFloat("Speed"));
        Assert.Equal(2, f.Log.Entries.Count(e => e.Message.Contains("declares parameter 'Grab' twice")));
    }
}
