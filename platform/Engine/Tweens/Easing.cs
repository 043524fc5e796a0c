namespace Orvo.Engine;

/// <summary>Evaluates and parses the standard easing equations.</summary>
public static class Easing
{
    /// <summary>Overshoot of the Back equations.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Overshoot of InOutBack: the Back overshoot scaled by 1.525, as the standard equation has it.</summary>
    public const float InOutBackOvershoot = BackOvershoot * 1.525f;

    private const float ElasticPeriod = 0.3f;

    // The standard InOutElastic stretches its period by 1.5 over each half.
    private const float InOutElasticPeriod = ElasticPeriod * 1.5f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased value of normalised time <paramref name="t"/> in [0, 1]; 0 maps to 0 and 1 to 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOut(t, static x => x * x),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, static x => x * x * x),
            Ease.InOutCubic => InOut(t, static x => x * x * x),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Out(t, static x => x * x * x * x),
            Ease.InOutQuart => InOut(t, static x => x * x * x * x),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => Out(t, static x => x * x * x * x * x),
            Ease.InOutQuint => InOut(t, static x => x * x * x * x * x),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOut(t, static x => MathF.Pow(2f, 10f * (x - 1f))),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOut(t, static x => 1f - MathF.Sqrt(1f - x * x)),
            Ease.InElastic => InElastic(t, ElasticPeriod),
            Ease.OutElastic => Out(t, static x => InElastic(x, ElasticPeriod)),
            Ease.InOutElastic => InOut(t, static x => InElastic(x, InOutElasticPeriod)),
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => Out(t, static x => InBack(x, BackOvershoot)),
            Ease.InOutBack => InOut(t, static x => InBack(x, InOutBackOvershoot)),
            Ease.InBounce => Out(t, OutBounce),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOut(t, static x => 1f - OutBounce(1f - x)),
            _ => Evaluate(TweenService.DefaultEase, t),
        };
    }

    /// <summary>The easing named <paramref name="name"/> (case-insensitive, e.g. "OutQuad").</summary>
    /// <exception cref="ArgumentException">The name is empty or names no easing.</exception>
    public static Ease Parse(string name)
    {
        if (!TryParse(name, out var ease))
            throw new ArgumentException($"Unknown easing \"{name}\". Use Linear or In, Out, InOut followed by Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Elastic, Back or Bounce.", nameof(name));
        return ease;
    }

    /// <summary>Parses an easing name; false when it names none.</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.Unset;
        if (string.IsNullOrWhiteSpace(name) || int.TryParse(name, out _)) return false;
        return Enum.TryParse(name.Trim(), ignoreCase: true, out ease) && Enum.IsDefined(ease);
    }

    // The static lambdas above are cached delegates, so evaluating allocates nothing.
    private static float Out(float t, Func<float, float> easeIn) => 1f - easeIn(1f - t);

    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? 0.5f * easeIn(2f * t) : 1f - 0.5f * easeIn(2f - 2f * t);

    private static float InElastic(float t, float period)
    {
        var shift = period / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * (2f * MathF.PI) / period);
    }

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
