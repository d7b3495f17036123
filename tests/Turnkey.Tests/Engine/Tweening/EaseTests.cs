/*
 * Checks the easing curves as plain functions from progress to value, with no host or loop. One
 * test pins both ends and the midpoint, one samples the curves that should stay within 0 and 1,
 * and one samples those meant to overshoot.
 */
using Turnkey.Engine.Tweening;

namespace Turnkey.Tests.Engine.Tweening;

public sealed class EaseTests
{
    /// <summary>
    /// The middle values follow from the curves' formulas: InQuad gives 0.5 squared = 0.25 and
    /// OutQuad mirrors it as 1 - 0.25 = 0.75. InSine gives 1 - cos(45 degrees) = 0.29289. The InOut
    /// curves are symmetric about the centre, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.OutBounce, 0.76563f)]
    [InlineData(Ease.InBounce, 0.23438f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Each_ease_starts_at_zero_ends_at_one_and_passes_its_midpoint(Ease ease, float middle)
    {
        // Both ends are compared without a tolerance, so a tween that finishes lands on its exact
        // target.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(middle, Eases.Evaluate(ease, 0.5f), 0.0005f);
    }

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InBounce)]
    public void Plain_eases_stay_between_zero_and_one_and_the_steady_ones_never_go_back(Ease ease)
    {
        var previous = 0f;
        // Bounce curves fall back between bounces, so they are held to the range but not to steady
        // growth.
        var steady = ease is not (Ease.OutBounce or Ease.InBounce);
        for (var i = 1; i <= 1000; i++)
        {
            var value = Eases.Evaluate(ease, i / 1000f);
            // The small margins here and below let float rounding pass without hiding a real
            // overshoot or step back.
            Assert.InRange(value, -1e-5f, 1f + 1e-5f);
            if (steady)
            {
                Assert.True(value >= previous - 1e-6f, $"{ease} went back at {i / 1000f}");
            }

            previous = value;
        }
    }

    [Theory]
    [InlineData(Ease.InBack, true)]
    [InlineData(Ease.OutBack, false)]
    [InlineData(Ease.InElastic, true)]
    [InlineData(Ease.OutElastic, false)]
    public void Back_and_elastic_overshoot_on_their_own_side(Ease ease, bool belowAtStart)
    {
        // Opposite extremes, so the first sample replaces both.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // Leaves out 0 and 1 themselves, which the first test pins.
        for (var i = 1; i < 1000; i++)
        {
            var value = Eases.Evaluate(ease, i / 1000f);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
        }

        if (belowAtStart)
        {
            // An In curve must dip clearly below 0 yet never exceed 1; the Out curves below are
            // held to the mirror image of that.
            Assert.True(lowest < -0.01f);
            Assert.True(highest <= 1f);
        }
        else
        {
            Assert.True(highest > 1.01f);
            Assert.True(lowest >= 0f);
        }
    }
}
