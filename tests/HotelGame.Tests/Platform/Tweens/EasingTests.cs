/*
 * Checks Easing.Evaluate, which maps progress from 0 to 1 onto an eased fraction, against known
 * points of each listed curve, at and beyond both ends, and with a custom overshoot. The calls are
 * static and need no runtime or setup.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// InOut curves are sampled away from the middle, where they would all give 0.5. For example,
    /// InOutCubic at 0.25 is 4 * 0.25³ = 0.0625, and at 0.75 it is 1 - 0.0625 = 0.9375. Back curves
    /// leave the range from 0 to 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Curves_match_the_standard_equations(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one_even_past_the_ends()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compared without a tolerance: the ends must be exact, and progress outside the range
            // is held at them.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
            // Just inside the ends the value must already be close, which catches a curve that
            // jumps to its end value.
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
            Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);
        }
    }

    /// <summary>
    /// At 0.6 the standard equation gives 1.224 with an overshoot of 3 and about 1.099 with the
    /// default.
    /// </summary>
    [Fact]
    public void A_larger_overshoot_goes_further_past_the_end() =>
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f, 3f) > Easing.Evaluate(Ease.OutBack, 0.6f));
}
