using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Predicts where a path animation's object will be, through the path tween's own easing.</summary>
public class PathChaseInfo : Behaviour, IChaseInfo
{
    [Stored] public PathAnimation? m_Path;
    private Tween? m_EaseCalculator;
    private float m_PathPercentage;

    public Vector3 GetPosition(float elapsedTime)
    {
        var pathTween = m_Path!.Tween ?? throw new InvalidOperationException($"The path of {m_Path} is not built yet.");
        m_EaseCalculator ??= BuildEaseCalculator(pathTween);
        m_EaseCalculator.Goto(LoopFraction(pathTween, pathTween.Elapsed() + elapsedTime));
        return m_Path.GetPoint(m_PathPercentage);
    }

    // Where in its loop the path is at that time (a time fraction, before easing), running back in the odd loops of a
    // yoyo. Over all loops at once, as a single pass, a looping path would be predicted near its start for ever.
    private static float LoopFraction(Tween pathTween, float time)
    {
        var loopDuration = pathTween.LoopDuration;
        if (loopDuration <= 0f) return 1f;
        var loops = pathTween.Loops;
        var loop = MathF.Floor(MathF.Max(time, 0f) / loopDuration);
        var within = MathF.Max(time, 0f) / loopDuration - loop;
        if (loops > 0 && loop >= loops)
        {
            loop = loops - 1;
            within = 1f;
        }
        return pathTween.LoopType == LoopType.Yoyo && loop % 2f == 1f ? 1f - within : within;
    }

    // A paused one-second tween from 0 to 1 that maps a time fraction through the path's easing.
    private Tween BuildEaseCalculator(Tween pathTween)
    {
        var calculator = EngineHost.Current.Tweens.To(static () => 0f, value => m_PathPercentage = value, 1f, 1f);
        if (pathTween.EaseCurve is { } curve) calculator.SetEase(curve); else calculator.SetEase(pathTween.Ease);
        calculator.SetUpdate(pathTween.IsUnscaled).SetAutoKill(false).SetDelay(0f).SetLoops(1).SetRelative(false)
            .SetSpeedBased(false).SetId(null).SetTarget(null);
        calculator.Pause();
        return calculator;
    }

    protected override void OnDestroy()
    {
        m_EaseCalculator?.Kill();
        m_EaseCalculator = null;
    }
}
