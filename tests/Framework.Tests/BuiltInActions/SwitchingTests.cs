/*
 * Tests components and assets that switch other things on and off: scene objects, a behaviour and
 * particle effects. The activator tests build parent and child pairs, because an object's own flag
 * and its effective activity differ when the parent is inactive. The same switching is checked on
 * a component acting on its own object, on one with a target field, and on an asset that takes the
 * target as an argument. The particle test runs as one sequence, in which each step depends on the
 * state left by the one before.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem.Extensions;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.BuiltInActions;

public class SwitchingTests
{
    private sealed class Probe : Behaviour { }

    /// <summary>A child object under a parent, both active unless asked otherwise.</summary>
    private static SceneObject Child(bool parentActive, bool childActive)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.SetActive(childActive);
        parent.SetActive(parentActive);
        return child;
    }

    /// <summary>
    /// In the second case the child's own flag is true but the parent is off, so the effective
    /// activity is false and its negation leaves the flag at true. Negating the flag itself would
    /// give false.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Toggling_by_hierarchy_negates_the_effective_activity(bool parentActive, bool childActive, bool expected)
    {
        using var logged = new LoggedHost();
        // Each activator gets its own pair, so one toggle cannot undo another.
        var own = Child(parentActive, childActive).AddComponent<SceneObjectActivator>();
        var field = new SceneObject("switch").AddComponent<SceneObjectActivatorField>();
        field.m_AttachedSceneObject = Child(parentActive, childActive);
        var arg = Orvo.Engine.Asset.Create<SceneObjectActivatorArg>();
        var probe = Child(parentActive, childActive).AddComponent<Probe>();

        own.ToggleHierarchyActivation();
        field.ToggleHierarchyActivation();
        arg.ToggleHierarchyActivation(probe);

        Assert.Equal(expected, own.SceneObject.ActiveSelf);
        Assert.Equal(expected, field.m_AttachedSceneObject.ActiveSelf);
        Assert.Equal(expected, probe.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_activators_set_and_toggle_their_target_and_ignore_a_missing_one()
    {
        using var logged = new LoggedHost();
        var field = new SceneObject("switch").AddComponent<SceneObjectActivatorField>();
        // No target is set yet, so this call must pass without an exception.
        field.Deactivate();
        // The parent is inactive on purpose: toggling the own flag gives false, while toggling by
        // hierarchy would leave it true.
        var target = Child(false, true);
        field.m_AttachedSceneObject = target;

        field.ToggleSelfActivation();
        Assert.False(target.ActiveSelf);
        field.ChangeActivation(true);
        Assert.True(target.ActiveSelf);
        field.Deactivate();
        Assert.False(target.ActiveSelf);
        field.Activate();
        Assert.True(target.ActiveSelf);
        field.Deactivate();

        var arg = Orvo.Engine.Asset.Create<SceneObjectActivatorArg>();
        var probe = target.AddComponent<Probe>();
        arg.Activate(probe);
        Assert.True(target.ActiveSelf);
        arg.ChangeActivation(probe, false);
        Assert.False(target.ActiveSelf);
        // Both the component argument and the field now refer to a destroyed object. The calls
        // must neither throw nor log an error.
        EngineObject.Destroy(target);
        arg.Activate(probe);
        field.Activate();
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void The_enabler_switches_the_component_and_reports_its_flag()
    {
        using var logged = new LoggedHost();
        var enabler = new SceneObject("enabler").AddComponent<BehaviourEnabler>();
        var probe = enabler.SceneObject.AddComponent<Probe>();
        enabler.m_Behaviour = probe;

        enabler.Deactivate();
        Assert.False(probe.Enabled);
        Assert.False(enabler.IsActivated);
        enabler.Activate();
        Assert.True(probe.Enabled);
    }

    [Fact]
    public void The_emitter_plays_pauses_and_stops_its_effects_clearing_only_when_asked()
    {
        using var logged = new LoggedHost();
        var emitter = new SceneObject("emitter").AddComponent<ParticleEmitter>();
        ParticleEffect keep = null!, child = null!;
        logged.Build(() =>
        {
            keep = new SceneObject("keep").AddComponent<ParticleEffect>();
            child = new SceneObject("child").AddComponent<ParticleEffect>();
            child.Transform.SetParent(keep.Transform, false);
            // Switched off before the effects awake, so the first Play is what starts them.
            keep.PlayOnAwake = child.PlayOnAwake = false;
        });
        // The null entry has to be skipped without stopping the rest of the list.
        emitter.m_Particles = [keep, null];
        emitter.m_AffectChildrenParticles = false;

        emitter.Play();
        Assert.True(keep.IsPlaying);
        Assert.False(child.IsPlaying);

        emitter.m_AffectChildrenParticles = true;
        emitter.Play();
        // Time has to pass here so that particles exist; the later check for a count above zero
        // depends on it.
        logged.Host.RunFor(0.1f);
        emitter.Pause();
        Assert.True(keep.IsPaused && child.IsPaused);

        emitter.Stop();
        Assert.False(keep.IsPlaying);
        Assert.True(keep.ParticleCount > 0);
        // Stopping left the live particles in place. The second Stop must clear them, children
        // included, although the effects are no longer playing.
        emitter.m_ClearParticlesOnStop = true;
        emitter.Stop();
        Assert.Equal(0, keep.ParticleCount + child.ParticleCount);
    }
}
