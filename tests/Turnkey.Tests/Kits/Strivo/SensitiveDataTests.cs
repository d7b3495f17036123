/*
 * Checks the range rules of SensitiveData's three setters with one theory. The Setting value picks
 * the property and its setter through Read and Write, so each row runs the same steps: read,
 * write, compare.
 */
using Strivo.Input;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class SensitiveDataTests
{
    public enum Setting
    {
        Sensitivity,
        Horizontal,
        Vertical,
    }

    /// <summary>
    /// The limits themselves are accepted: 0 and 0.4 for sensitivity, 30 for horizontal smoothing,
    /// 0 for vertical. NaN needs its own rows because every ordered comparison with it is false, so
    /// a test for too low or too high would let it through.
    /// </summary>
    [Theory]
    [InlineData(Setting.Sensitivity, 0f, true)]
    [InlineData(Setting.Sensitivity, 0.4f, true)]
    [InlineData(Setting.Sensitivity, 0.41f, false)]
    [InlineData(Setting.Sensitivity, -0.01f, false)]
    [InlineData(Setting.Sensitivity, float.NaN, false)]
    [InlineData(Setting.Horizontal, 30f, true)]
    [InlineData(Setting.Horizontal, 30.01f, false)]
    [InlineData(Setting.Horizontal, float.NaN, false)]
    [InlineData(Setting.Vertical, 0f, true)]
    [InlineData(Setting.Vertical, -1f, false)]
    [InlineData(Setting.Vertical, float.PositiveInfinity, false)]
    public void A_value_out_of_range_is_refused_and_leaves_the_setting_unchanged(Setting setting, float value, bool accepted)
    {
        var data = new SensitiveData();
        var before = Read(data, setting);

        var error = Record.Exception(() => Write(data, setting, value));

        if (accepted)
        {
            Assert.Null(error);
            Assert.Equal(value, Read(data, setting));
        }
        else
        {
            // IsType wants exactly ArgumentException; a derived type such as
            // ArgumentOutOfRangeException would fail.
            Assert.Equal("Value out of range", Assert.IsType<ArgumentException>(error).Message);
            Assert.Equal(before, Read(data, setting));
        }
    }

    /// <summary>
    /// Vertical is the default arm here and in Write, so a new Setting needs an arm in both.
    /// </summary>
    private static float Read(SensitiveData data, Setting setting) => setting switch
    {
        Setting.Sensitivity => data.Sensitivity,
        Setting.Horizontal => data.RotateSpeedSmoothHorizontal,
        _ => data.RotateSpeedSmoothVertical,
    };

    private static void Write(SensitiveData data, Setting setting, float value)
    {
        switch (setting)
        {
            case Setting.Sensitivity:
                data.SetSensitivity(value);
                break;
            case Setting.Horizontal:
                data.SetRotateSpeedSmoothHorizontal(value);
                break;
            default:
                data.SetRotateSpeedSmoothVertical(value);
                break;
        }
    }
}
