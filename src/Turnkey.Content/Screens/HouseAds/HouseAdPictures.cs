extern alias MaterialIcons;

using Halvane.Services;
using Halvane.Services.Ads;
using MaterialIcons::Material.Icons;
using SkiaSharp;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.HouseAds;

/// <summary>
/// The house ads' posters: the prison's own rooms, each a band colour fading into a deeper shade with its
/// room's icon large in the middle and a few small ones scattered behind, painted on first use in a landscape and
/// a portrait cut.
/// </summary>
public static class HouseAdPictures
{
    private const int LongSide = 960;
    private const int ShortSide = 540;
    private const float PathUnits = 24f;
    private const float IconShare = 0.42f;
    private const float SmallIconShare = 0.11f;
    private const float Rim = 10f;
    private const byte SmallIconAlpha = 60;
    private const int BannerWidth = 640;
    private const int BannerHeight = 100;
    private const int BannerIcons = 7;
    private const float BannerIconShare = 0.7f;

    /// <summary>Where small icons sit behind the large one, as shares of the poster's width and height.</summary>
    private static readonly (float X, float Y)[] Scatter = [(0.12f, 0.16f), (0.86f, 0.2f), (0.1f, 0.82f), (0.88f, 0.8f), (0.5f, 0.08f)];

    /// <summary>The posters: a folder name, the app it stands for, its colour and its icon.</summary>
    private static readonly (string Folder, string App, Color32 Color, MaterialIconKind Icon)[] Posters =
    [
        ("HouseAds/Yard", "turnkey.yard", Palette.YardSign, MaterialIconKind.Basketball),
        ("HouseAds/Canteen", "turnkey.canteen", Palette.KitchenBand, MaterialIconKind.SilverwareForkKnife),
        ("HouseAds/Workshop", "turnkey.workshop", Palette.WorkshopBand, MaterialIconKind.HammerWrench),
    ];

    /// <summary>The banner's strip of icons, laid over the banner's own colour.</summary>
    public static Sprite Banner { get; } = new("House Banner", new Texture("House Banner", BannerWidth, BannerHeight, PaintBanner));

    /// <summary>The promoted apps, in the order they are shown.</summary>
    public static IReadOnlyList<SelfAdImageSettings> Ads { get; } =
        [.. Posters.Select(p => new SelfAdImageSettings { GameFolderName = p.Folder, ApplicationIdentifier = p.App })];

    /// <summary>The poster the local ad network shows its ads with.</summary>
    public const string NetworkAdPicture = "HouseAds/Canteen/" + SelfAdImageSettings.IMAGE_HORIZONTAL;

    /// <summary>Puts both cuts of every poster among the kit's resources.</summary>
    public static void Install()
    {
        foreach (var (folder, _, color, icon) in Posters)
        {
            HalvaneResources.Provide(folder + "/" + SelfAdImageSettings.IMAGE_HORIZONTAL, Poster(folder + " horizontal", LongSide, ShortSide, color, icon));
            HalvaneResources.Provide(folder + "/" + SelfAdImageSettings.IMAGE_VERTICAL, Poster(folder + " vertical", ShortSide, LongSide, color, icon));
        }
    }

    private static Sprite Poster(string name, int width, int height, Color32 color, MaterialIconKind icon) =>
        new(name, new Texture(name, width, height, () => Paint(width, height, color, icon)));

    private static byte[] Paint(int width, int height, Color32 color, MaterialIconKind icon)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            var light = new SKColor(color.R, color.G, color.B);
            var deep = new SKColor((byte)(color.R * 0.55f), (byte)(color.G * 0.55f), (byte)(color.B * 0.55f));
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [light, deep], SKShaderTileMode.Clamp);
            using var background = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, width, height, background);

            using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(icon));
            var shortSide = Math.Min(width, height);
            foreach (var (x, y) in Scatter)
            {
                DrawIcon(canvas, path, x * width, y * height, shortSide * SmallIconShare, new SKColor(255, 255, 255, SmallIconAlpha), rim: false);
            }

            DrawIcon(canvas, path, width / 2f, height / 2f, shortSide * IconShare, SKColors.White, rim: true);
        }

        return bitmap.Bytes;
    }

    private static byte[] PaintBanner()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(BannerWidth, BannerHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var step = BannerWidth / (float)BannerIcons;
            for (var i = 0; i < BannerIcons; i++)
            {
                using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(Posters[i % Posters.Length].Icon));
                DrawIcon(canvas, path, step * (i + 0.5f), BannerHeight / 2f, BannerHeight * BannerIconShare, SKColors.White, rim: true);
            }
        }

        return bitmap.Bytes;
    }

    private static void DrawIcon(SKCanvas canvas, SKPath path, float centreX, float centreY, float size, SKColor color, bool rim)
    {
        canvas.Save();
        var scale = size / PathUnits;
        canvas.Translate(centreX - (size / 2f), centreY - (size / 2f));
        canvas.Scale(scale);
        if (rim)
        {
            using var outline = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Rim / scale,
                StrokeJoin = SKStrokeJoin.Round,
                Color = new SKColor(0x1E, 0x26, 0x33, 0xE6),
            };
            canvas.DrawPath(path, outline);
        }

        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, fill);
        canvas.Restore();
    }
}
