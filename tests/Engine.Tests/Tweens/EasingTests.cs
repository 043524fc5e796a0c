/*
 * Pins down the numeric behaviour of the easing functions, the parser for ease names and the
 * keyframed animation curve. These are static or self-contained calculations, so the tests call
 * them directly, with no host or frames, and can run in any order. Tabulated values catch a
 * changed formula, while the loop over the enum checks the end points that each ease must share.
 */
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Results are compared to four decimals. The in-out rows sample both halves where the formula
    /// switches: InOutQuad gives 2 × 0.25² = 0.125 at 0.25 and 1 − 0.125 = 0.875 at 0.75. Unset
    /// must evaluate like OutQuad, 1 − 0.5² = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3535534f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.InOutBack, 0.2f, -0.0925557f)]
    [InlineData(Ease.InOutBack, 0.65f, 1.0192258f)]
    [InlineData(Ease.InOutElastic, 0.3f, 0.0239389f)]
    [InlineData(Ease.InOutElastic, 0.55f, 0.9565880f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    public void Characteristic_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1_and_clamps_outside()
    {
        // Walking the enum brings a newly added ease under the same rule, and the comparisons have
        // no tolerance, so a formula that only comes close to 0 or 1 fails.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(0f, Easing.Evaluate(ease, -2f));
            Assert.Equal(1f, Easing.Evaluate(ease, 3f));
        }
    }

    [Theory]
    [InlineData("OutQuad", Ease.OutQuad)]
    [InlineData("inoutsine", Ease.InOutSine)]
    [InlineData(" Linear ", Ease.Linear)]
    public void Parses_names_ignoring_case(string name, Ease expected) => Assert.Equal(expected, Easing.Parse(name));

    /// <summary>
    /// The digit string matters because Enum.Parse by itself accepts numbers as enum values.
    /// </summary>
    [Theory]
    [InlineData("OutWobble")]
    [InlineData("")]
    [InlineData("3")]
    public void Unknown_names_are_refused_with_the_name_in_the_message(string name)
    {
        var ex = Assert.Throws<ArgumentException>(() => Easing.Parse(name));
        Assert.Contains($"\"{name}\"", ex.Message);
    }

    [Fact]
    public void Curve_with_smooth_tangents_passes_through_its_keys_and_holds_its_ends()
    {
        var line = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        Assert.Equal(1f, line.Evaluate(0.5f), 5);

        // The keys are passed out of time order, so the result is right only if the curve orders
        // them itself.
        var hill = new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        Assert.Equal(1f, hill.Evaluate(0.5f), 5);
        Assert.InRange(hill.Evaluate(0.25f), 0.5f, 1f);
        Assert.Equal(0f, hill.Evaluate(-1f));
        Assert.Equal(0f, hill.Evaluate(2f));

        var flat = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        // Zero tangents reduce the Hermite segment to 3t² − 2t³: 0.1875 − 0.03125 = 0.15625 at t =
        // 0.25.
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5);
    }
}
