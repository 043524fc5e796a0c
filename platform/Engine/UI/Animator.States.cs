/*
 * Runs the animator's state machine: each frame it takes at most one transition, then moves the
 * object's local transform and opacity towards the target state's pose. OnFrame calls Prepare,
 * enters a starting state if there is none, then calls TakeTransition and Blend; Play ignores the
 * conditions and goes straight to Begin. During a blend _target is set and _current keeps the last
 * state reached; when the blend ends, _target becomes _current.
 */
using System.Numerics;

namespace Orvo.Engine;

public partial class Animator
{
    private bool _prepared;
    private AnimatorState? _current;
    private AnimatorState? _target;
    private float _blendTime;
    private float _blendDuration;
    private Vector3 _fromPosition, _fromScale;
    private Quaternion _fromRotation;
    private float _fromAlpha;

    /// <summary>Name of the state the animator is in (or blending to); empty before the first frame or without states.</summary>
    public string CurrentState => (_target ?? _current)?.Name ?? "";

    /// <summary>True while the pose is blending towards a new state.</summary>
    public bool IsInTransition => _target is not null;

    /// <summary>Goes to a state at once (or blended over <paramref name="duration"/> seconds) whatever the parameters say.</summary>
    public void Play(string state, float duration = 0f)
    {
        Prepare();
        var next = _controller?.FindState(state) ?? throw new ArgumentException($"Animator '{SceneObject.Name}' has no state '{state}'.", nameof(state));
        Begin(next, duration);
    }

    protected internal override void OnFrame()
    {
        Prepare();
        if (_controller is null) return;
        // A Play before the first frame has already set one of these, so the default state does
        // not replace it.
        if (_current is null && _target is null)
        {
            var first = _controller.FindState(_controller.DefaultState) ?? (_controller.States.Count > 0 ? _controller.States[0] : null);
            if (first is null) return;
            Begin(first, 0f);
        }
        TakeTransition();
        Blend(EngineHost.Current.Time.DeltaTime);
    }

    private void TakeTransition()
    {
        // A blend under way counts as being in its target, so a transition out of that state can
        // cut it short.
        var at = _target ?? _current;
        foreach (var transition in _controller!.Transitions)
        {
            // An any-state transition is skipped at its own destination; otherwise it would
            // restart its blend each frame while its conditions hold.
            if (transition.FromAny ? transition.To == at!.Name : transition.From != at!.Name) continue;
            if (!ConditionsHold(transition)) continue;
            // Only the taken transition uses up its triggers, even when its destination is not
            // found.
            foreach (var c in transition.Conditions)
                if (TryGetSlot(c.Hash, out var slot) && _table!.Parameters[slot].Type == AnimatorParameterType.Trigger) _values[slot] = 0f;
            if (_controller.FindState(transition.To) is { } next) Begin(next, transition.Duration);
            return;
        }
    }

    /// <summary>
    /// An empty condition list holds at once; a condition on an unknown parameter fails.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (!TryGetSlot(c.Hash, out var slot) || !c.Holds(_values[slot])) return false;
        return true;
    }

    private void Begin(AnimatorState next, float duration)
    {
        var t = Transform;
        // Starting from the pose as it stands lets a timed blend interrupt another without a jump.
        _fromPosition = t.LocalPosition;
        _fromRotation = t.LocalRotation;
        _fromScale = t.LocalScale;
        _fromAlpha = AlphaTarget?.Alpha ?? 1f;
        _target = next;
        _blendTime = 0f;
        _blendDuration = MathF.Max(0f, duration);
        // Sets the pose before returning instead of waiting for the next frame.
        if (_blendDuration == 0f) Blend(0f);
    }

    private void Blend(float delta)
    {
        if (_target is not { } s) return;
        _blendTime += delta;
        // With a duration of 0.25 and 0.1 seconds passed, k is 0.4.
        var k = _blendDuration <= 0f ? 1f : Math.Clamp(_blendTime / _blendDuration, 0f, 1f);
        var t = Transform;
        if (s.SetsPosition) t.LocalPosition = Vector3.Lerp(_fromPosition, s.Position, k);
        if (s.SetsRotation) t.LocalRotation = Quaternion.Slerp(_fromRotation, MathUtil.Euler(s.Rotation), k);
        if (s.SetsScale) t.LocalScale = Vector3.Lerp(_fromScale, s.Scale, k);
        if (s.SetsAlpha && AlphaTarget is { } alpha) alpha.Alpha = _fromAlpha + (s.Alpha - _fromAlpha) * k;
        if (k < 1f) return;
        _current = s;
        // Later frames then return early from Blend, so a finished state no longer writes its
        // pose.
        _target = null;
    }

    private IAlphaTarget? AlphaTarget => SceneObject.GetComponent<IAlphaTarget>();

    /// <summary>Takes the controller's shared parameter table and sets this animator's values to their defaults.</summary>
    private void Prepare()
    {
        // Setting Controller clears this flag, so the next call drops the states and resets the
        // values.
        if (_prepared) return;
        _prepared = true;
        _current = null; _target = null;
        _table = _controller?.ParameterTable;
        var parameters = _table?.Parameters;
        var count = parameters?.Count ?? 0;
        if (_values.Length != count) _values = new float[count];
        for (var i = 0; i < count; i++) _values[i] = parameters![i].Default;
    }
}
