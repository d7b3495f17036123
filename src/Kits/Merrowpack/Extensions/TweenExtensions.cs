using System.Globalization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Merrowpack.Extensions;

/// <summary>Tweens of interface values and of materials.</summary>
public static class TweenExtensions
{
    /// <summary>Shows <paramref name="startValue"/>, then counts the number shown up or down to <paramref name="endValue"/>.</summary>
    public static Tween TweenNumberText(this Text text, int startValue, int endValue, float duration)
    {
        text.Value = startValue.ToString(CultureInfo.InvariantCulture);
        return Tween.Float(startValue, endValue, duration, value =>
            text.Value = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture)).SetLink(text);
    }

    /// <summary>Fades the light a material gives off to <paramref name="color"/>.</summary>
    public static Tween TweenEmissionColor(this Material material, Color32 color, float duration) =>
        Tween.To(() => material.EmissionColor, value => material.EmissionColor = value, color, duration);
}
