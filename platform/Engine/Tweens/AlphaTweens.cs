namespace Orvo.Engine;

/// <summary>Opacity tweens of anything with an alpha (canvas groups, images, labels, materials).</summary>
public static class AlphaTweens
{
    /// <summary>Fades the opacity to <paramref name="end"/>.</summary>
    public static Tween TweenAlpha(this IAlphaTarget target, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is EngineObject { IsDestroyed: true }) throw new ArgumentException($"Cannot fade {target}: it has been destroyed.", nameof(target));
        var service = EngineHost.Current.Tweens;
        var driver = service.Driver<ValueDriver<float, FloatMath>>().Reset(target, static t => ((IAlphaTarget)t).Alpha, static (t, v) => ((IAlphaTarget)t).Alpha = v, end);
        return service.Create(driver, duration, null).SetTarget(target);
    }
}
