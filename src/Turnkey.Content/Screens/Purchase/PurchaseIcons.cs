/*
 * Paints the HUD's two icons in code, with no image files. Coin and Flag are each created once,
 * when the class is initialised, by handing a drawing method to PaintedSprite.Create; the screens
 * then share these sprites. DrawCoin gets its star from Star, while DrawFlag builds its cloth
 * itself.
 */
using SkiaSharp;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>The HUD's small pictures: the gold coin beside the money and the flag of the targets button.</summary>
public static class PurchaseIcons
{
    private const int Pixels = 96;

    /// <summary>
    /// Static initialisers run from top to bottom, so the colours must stay above Coin and Flag,
    /// whose painters read them.
    /// </summary>
    private static readonly SKColor Gold = SKColor.Parse("#FFD54A");
    private static readonly SKColor DeepGold = SKColor.Parse("#C98F00");
    private static readonly SKColor Shine = new(255, 255, 255, 150);

    /// <summary>A gold coin with a raised rim and a star in the middle.</summary>
    public static Sprite Coin { get; } = PaintedSprite.Create("Coin", Pixels, DrawCoin);

    /// <summary>A white flag on its pole.</summary>
    public static Sprite Flag { get; } = PaintedSprite.Create("Targets Flag", Pixels, DrawFlag);

    private static void DrawCoin(SKCanvas c)
    {
        using var rim = new SKPaint { IsAntialias = true, Color = DeepGold };
        // The painting order makes the rim: a dark disc of radius 46, then a lighter one of 38
        // over it, which leaves a ring 8 wide.
        c.DrawCircle(50f, 50f, 46f, rim);
        using var face = new SKPaint { IsAntialias = true, Color = Gold };
        c.DrawCircle(50f, 50f, 38f, face);
        using var star = Star(50f, 50f, 22f, 9f);
        c.DrawPath(star, rim);
        using var shine = new SKPaint { IsAntialias = true, Color = Shine, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round };
        // Skia measures angles clockwise from the right, so 200 to 260 degrees lies at the upper
        // left. The radius of 30 runs between the star's tips at 22 and the edge of the face at
        // 38.
        c.DrawArc(new SKRect(20f, 20f, 80f, 80f), 200f, 60f, false, shine);
    }

    private static void DrawFlag(SKCanvas c)
    {
        using var pole = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(26f, 14f, 26f, 88f, pole);
        using var clothShape = new SKPathBuilder();
        // The cloth starts at x = 30, the right edge of the pole, which is 8 wide around x = 26.
        // Both curves have control points above their ends, so the two long edges bow upwards
        // together like a wave.
        clothShape.MoveTo(30f, 16f);
        clothShape.QuadTo(52f, 8f, 80f, 18f);
        clothShape.LineTo(80f, 52f);
        clothShape.QuadTo(52f, 42f, 30f, 50f);
        clothShape.Close();
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var clothPath = clothShape.Detach();
        c.DrawPath(clothPath, fill);
    }

    /// <summary>
    /// Builds a closed star around x, y with its first tip pointing up. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Star(float x, float y, float outer, float inner)
    {
        const int Points = 5;
        using var pathShape = new SKPathBuilder();
        for (var i = 0; i < Points * 2; i++)
        {
            // Ten corners, 36 degrees apart, alternate between tip and notch. For the coin, i = 0
            // gives the tip (50, 28) and i = 1 the notch at about (55.3, 42.7). Cosine is
            // subtracted because y grows downwards.
            var radius = i % 2 == 0 ? outer : inner;
            var angle = MathF.PI * i / Points;
            var point = new SKPoint(x + radius * MathF.Sin(angle), y - radius * MathF.Cos(angle));
            if (i == 0)
            {
                pathShape.MoveTo(point);
            }
            else
            {
                pathShape.LineTo(point);
            }
        }

        pathShape.Close();
        return pathShape.Detach();
    }
}
