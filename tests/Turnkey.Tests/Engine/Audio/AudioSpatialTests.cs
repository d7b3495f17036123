/*
 * Checks the pure calculations that place a sound: loudness by distance, pan by direction, gains
 * for the two ears, and the blend of flat and placed sound. Place joins the first two: it takes
 * the attenuation and the pan and weighs them by the spatial blend. There is no scene or host
 * here, as each function depends on its arguments alone.
 */
using System.Numerics;
using Turnkey.Engine.Audio;

namespace Turnkey.Tests.Engine.Audio;

public sealed class AudioSpatialTests
{
    /// <summary>
    /// Logarithmic loudness is minimum / distance with the distance held between 1 and 20: 1 / 10 =
    /// 0.1, and from 20 on it stays at 1 / 20 = 0.05, never reaching silence. Linear falls evenly
    /// over the 19 units between the limits, so 10.5 gives 9.5 / 19 = 0.5, and it is silent from 20
    /// on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, AudioRollOff.Logarithmic, 1f)]
    [InlineData(2f, AudioRollOff.Logarithmic, 0.5f)]
    [InlineData(10f, AudioRollOff.Logarithmic, 0.1f)]
    [InlineData(50f, AudioRollOff.Logarithmic, 0.05f)]
    [InlineData(500f, AudioRollOff.Logarithmic, 0.05f)]
    [InlineData(0.5f, AudioRollOff.Linear, 1f)]
    [InlineData(10.5f, AudioRollOff.Linear, 0.5f)]
    [InlineData(20f, AudioRollOff.Linear, 0f)]
    [InlineData(100f, AudioRollOff.Linear, 0f)]
    public void Loudness_falls_with_distance_past_the_minimum(float distance, AudioRollOff rollOff, float expected)
    {
        var value = AudioSpatial.Attenuation(distance, minDistance: 1f, maxDistance: 20f, rollOff);
        Assert.Equal(expected, value, 0.0001f);
    }

    /// <summary>
    /// The edges are not the curve's own values. At 0.5 the curve would give about 0.95, but inside
    /// the minimum distance the loudness is 1. At 40, twice the maximum, the raw fraction of 2
    /// would give 1 again, yet the result must stay 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(10f, 0.25f)]
    [InlineData(20f, 0f)]
    [InlineData(40f, 0f)]
    public void A_custom_curve_sets_the_loudness_by_the_share_of_the_maximum_distance(float distance, float expected)
    {
        // A steep fade: full up close, a quarter at half the reach, silent at the maximum.
        static float Curve(float fraction) => (1f - fraction) * (1f - fraction);

        var value = AudioSpatial.Attenuation(distance, minDistance: 1f, maxDistance: 20f, AudioRollOff.Custom, Curve);
        Assert.Equal(expected, value, 0.0001f);
        // Without a curve, Custom falls back to the logarithmic roll-off.
        Assert.Equal(
            AudioSpatial.Attenuation(distance, 1f, 20f, AudioRollOff.Logarithmic),
            AudioSpatial.Attenuation(distance, 1f, 20f, AudioRollOff.Custom));
    }

    /// <summary>
    /// Pan is how far the direction to the source points along the listener's right: 3 right and 3
    /// ahead gives 3 / sqrt(18) = 0.70711. Straight ahead and straight behind both give 0, so pan
    /// cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 1f)]
    [InlineData(-5f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 5f, 0f)]
    [InlineData(0f, 0f, -5f, 0f)]
    [InlineData(3f, 0f, 3f, 0.70711f)]
    public void Pan_follows_the_listeners_right_hand_in_a_left_handed_world(float x, float y, float z, float expected)
    {
        var pan = AudioSpatial.Pan(Vector3.Zero, Vector3.UnitX, new Vector3(x, y, z));
        Assert.Equal(expected, pan, 0.0001f);

        // Turned right to face +x, the listener's right hand points to -z.
        var turned = AudioSpatial.Pan(Vector3.Zero, -Vector3.UnitZ, new Vector3(z, y, -x));
        Assert.Equal(expected, turned, 0.0001f);
    }

    /// <summary>
    /// The centre plays at full level in both ears, so a flat sound loses nothing, and panning
    /// lowers the far ear while the near one ends at 1.
    /// </summary>
    [Fact]
    public void Stereo_gains_keep_the_centre_at_full_level_and_silence_the_far_ear_at_full_pan()
    {
        var centre = AudioSpatial.StereoGains(0f);
        Assert.Equal(1f, centre.Left, 0.0001f);
        Assert.Equal(1f, centre.Right, 0.0001f);
        var left = AudioSpatial.StereoGains(-1f);
        var right = AudioSpatial.StereoGains(1f);
        Assert.Equal(1f, left.Left, 0.0001f);
        Assert.Equal(0f, left.Right, 0.0001f);
        Assert.Equal(0f, right.Left, 0.0001f);
        Assert.Equal(1f, right.Right, 0.0001f);

        for (var pan = -1f; pan <= 1f; pan += 0.05f)
        {
            var (l, r) = AudioSpatial.StereoGains(pan);
            // The summed squares are 1 at either side and 2 in the centre; the margins are for
            // rounding.
            Assert.InRange((l * l) + (r * r), 1f - 1e-4f, 2f + 1e-4f);
        }
    }

    /// <summary>
    /// At 4 away the placed gain is 0.25 and the pan 1. Half a blend lies midway from the flat gain
    /// 1 and pan 0: (1 + 0.25) / 2 = 0.625 and 0.5.
    /// </summary>
    [Fact]
    public void Spatial_blend_mixes_between_flat_and_placed()
    {
        var listener = Vector3.Zero;
        var source = new Vector3(4f, 0f, 0f);
        var flat = AudioSpatial.Place(listener, Vector3.UnitX, source, 0f, 1f, 20f, AudioRollOff.Logarithmic);
        var half = AudioSpatial.Place(listener, Vector3.UnitX, source, 0.5f, 1f, 20f, AudioRollOff.Logarithmic);
        var placed = AudioSpatial.Place(listener, Vector3.UnitX, source, 1f, 1f, 20f, AudioRollOff.Logarithmic);
        Assert.Equal((1f, 0f), flat);
        Assert.Equal(0.625f, half.Gain, 0.0001f);
        Assert.Equal(0.5f, half.Pan, 0.0001f);
        Assert.Equal(0.25f, placed.Gain, 0.0001f);
        Assert.Equal(1f, placed.Pan, 0.0001f);
    }
}
