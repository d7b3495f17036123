using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Merrowpack.UI;

/// <summary>
/// Once, before its first frame, sizes its image to cover the parent rectangle with the picture's aspect kept, and
/// places it between two positions according to the parent's aspect ratio.
/// </summary>
public sealed class GUIImageScaleAspectFill : Component
{
    public float MinRatioValue { get; init; }

    public Vector2 MinRatioPosition { get; init; }

    public float MaxRatioValue { get; init; }

    public Vector2 MaxRatioPosition { get; init; }

    protected override void Start()
    {
        if (GetComponent<RectTransform>() is not { } own || own.Parent is not { } parent)
        {
            return;
        }

        UiSystem.ForceLayout();
        own.AnchorMax = own.AnchorMin;
        if (GetComponent<Image>()?.Sprite is { } sprite)
        {
            own.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }

        var parentSize = parent.Rect.Size;
        var k = MathF.Min(own.SizeDelta.X / parentSize.X, own.SizeDelta.Y / parentSize.Y);
        own.SizeDelta /= k;

        var aspect = parentSize.X / parentSize.Y;
        own.AnchoredPosition = aspect > MinRatioValue && aspect < MaxRatioValue
            ? MinRatioPosition + (MaxRatioPosition - MinRatioPosition) * ((aspect - MinRatioValue) / (MaxRatioValue - MinRatioValue))
            : Vector2.Zero;
    }
}
