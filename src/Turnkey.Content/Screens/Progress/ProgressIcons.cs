extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using SkiaSharp;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The pictures of the guard's progress: the blue token, the ring the level fills, and the white icons of the
/// day's points, the beds and the locks, all painted on first use.
/// </summary>
public static class ProgressIcons
{
    private const int Pixels = 96;
    private const int RingPixels = 192;

    /// <summary>The ring's thickness as a share of its radius.</summary>
    private const float RingWidth = 14f;

    private static readonly SKColor Blue = SKColor.Parse("#4DA3FF");
    private static readonly SKColor DeepBlue = SKColor.Parse("#1F5FB8");
    private static readonly SKColor Shine = new(255, 255, 255, 150);

    /// <summary>A blue token with a raised rim and a white star.</summary>
    public static Sprite Token { get; } = PaintedSprite.Create("Token", Pixels, DrawToken);

    /// <summary>A plain blue token for a number to stand on.</summary>
    public static Sprite Badge { get; } = PaintedSprite.Create("Level Badge", Pixels * 2, DrawBadge);

    /// <summary>A white ring the width of the sprite, for a radial fill.</summary>
    public static Sprite Ring { get; } = PaintedSprite.Create("Level Ring", RingPixels, DrawRing);

    public static Sprite Night { get; } = HudIcons.Painted("Night", MaterialIconKind.WeatherNight);

    public static Sprite Done { get; } = HudIcons.Painted("Done", MaterialIconKind.CheckBold);

    public static Sprite Lock { get; } = HudIcons.Painted("Closed Cell", MaterialIconKind.Lock);

    public static Sprite Bed { get; } = HudIcons.Painted("Empty Bed", MaterialIconKind.BedEmpty);

    public static Sprite Prisoner { get; } = HudIcons.Painted("Prisoner", MaterialIconKind.AccountCircle);

    public static Sprite Trophy { get; } = HudIcons.Painted("Trophy", MaterialIconKind.Trophy);

    public static Sprite Buildings { get; } = HudIcons.Painted("Buildings", MaterialIconKind.OfficeBuilding);

    public static Sprite Star { get; } = HudIcons.Painted("Star", MaterialIconKind.Star);

    private static void DrawToken(SKCanvas c)
    {
        using var rim = new SKPaint { IsAntialias = true, Color = DeepBlue };
        c.DrawCircle(50f, 50f, 46f, rim);
        using var face = new SKPaint { IsAntialias = true, Color = Blue };
        c.DrawCircle(50f, 50f, 38f, face);
        using var star = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(MaterialIconKind.Star));
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.Save();
        c.Translate(26f, 25f);
        c.Scale(2f);
        c.DrawPath(star, white);
        c.Restore();
        using var shine = new SKPaint { IsAntialias = true, Color = Shine, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(20f, 20f, 80f, 80f), 200f, 60f, false, shine);
    }

    private static void DrawBadge(SKCanvas c)
    {
        using var rim = new SKPaint { IsAntialias = true, Color = DeepBlue };
        c.DrawCircle(50f, 50f, 46f, rim);
        using var face = new SKPaint { IsAntialias = true, Color = Blue };
        c.DrawCircle(50f, 50f, 39f, face);
        using var shine = new SKPaint { IsAntialias = true, Color = Shine, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(19f, 19f, 81f, 81f), 200f, 60f, false, shine);
    }

    private static void DrawRing(SKCanvas c)
    {
        using var ring = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = RingWidth };
        c.DrawCircle(50f, 50f, 50f - RingWidth / 2f - 1f, ring);
    }
}
