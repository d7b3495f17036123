using System.Globalization;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Merrowpack.Extensions;

/// <summary>Tweens of interface values.</summary>
public static class TweenExtensions
{
    /// <summary>Shows <paramref name="startValue"/>, then counts the number shown up or down to <paramref name="endValue"/>.</summary>
    public static Tween TweenNumberText(this Text text, int startValue, int endValue, float duration)
    {
        text.Value = startValue.ToString(CultureInfo.InvariantCulture);
        return Tween.Float(startValue, endValue, duration, value =>
            text.Value = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture)).SetLink(text);
    }
}
