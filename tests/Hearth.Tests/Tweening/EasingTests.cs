/*
 * Checks Easing.Evaluate, which turns linear progress into eased progress, in two ways. A table of
 * sample points pins the shape of the curves, and a loop over the Ease values pins what they share
 * at the ends and outside 0 to 1. The table reaches its test by name through MemberData, and
 * neither test keeps state.
 */
using System;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class EasingTests
{
    // (ease, linear progress, eased progress) worked out by hand from each curve's formula.
    public static TheoryData<Ease, float, float> Samples => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InSine, 0.5f, 0.2928932f },
        { Ease.OutSine, 0.5f, 0.7071068f },
        { Ease.InOutSine, 0.25f, 0.1464466f },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InQuart, 0.5f, 0.0625f },
        { Ease.OutQuart, 0.5f, 0.9375f },
        { Ease.InOutQuart, 0.25f, 0.03125f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.InOutBack, 0.5f, 0.5f },
        { Ease.InElastic, 0.5f, -0.015625f },
        { Ease.OutElastic, 0.5f, 1.015625f },
        { Ease.InOutElastic, 0.5f, 0.5f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.OutBounce, 0.25f, 0.4726563f },
        { Ease.InOutBounce, 0.25f, 0.1171875f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InOutExpo, 0.25f, 0.015625f },
    };

    /// <summary>
    /// The last argument compares to 5 decimal places, which absorbs float rounding: OutBounce at
    /// 0.25 is 7.5625 × 0.0625 = 0.47265625, written as 0.4726563.
    /// </summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void Curves_match_their_formulas_at_sample_points(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_curve_starts_at_0_ends_exactly_at_1_and_clamps_outside()
    {
        // Enumerating Ease brings a newly added curve under these checks without an edit here.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(0f, Easing.Evaluate(ease, -3f));
            Assert.Equal(1f, Easing.Evaluate(ease, 7f));
            // NaN is neither below 0 nor above 1, so range comparisons alone don't catch it; it
            // must come out as 0.
            Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        }
    }
}
