extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using SkiaSharp;
using Turnkey.Engine.UI;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Content.Screens;

/// <summary>
/// The HUD's icons, painted on first use from icon path data: white with a dark rim so that they read over any
/// wall, and tinted by the view that shows them.
/// </summary>
public static class HudIcons
{
    private const int Size = 96;

    /// <summary>The icon paths are drawn in a square of this many units.</summary>
    private const float PathUnits = 24f;
    private const float Inset = 8f;
    private const float Rim = 5f;

    /// <summary>What the action key would do, one for each value after <see cref="InteractionIcon.None"/>.</summary>
    public static IReadOnlyList<Sprite> Interaction { get; } =
    [
        Paint("Take", MaterialIconKind.HandBackRight),
        Paint("Give", MaterialIconKind.HandHeart),
        Paint("Cant Give", MaterialIconKind.HandBackRightOff),
        Paint("Open Lock", MaterialIconKind.LockOpenVariant),
        Paint("Cant Open Lock", MaterialIconKind.LockAlert),
        Paint("Close Lock", MaterialIconKind.Lock),
        Paint("Talk", MaterialIconKind.ChatProcessing),
        Paint("Listen", MaterialIconKind.EarHearing),
        Paint("Ring", MaterialIconKind.BellRing),
        Paint("Cant Ring", MaterialIconKind.BellOff),
        Paint("Build", MaterialIconKind.HammerWrench),
        Paint("Cant Build", MaterialIconKind.LockAlert),
    ];

    /// <summary>The ringing bell of the alarm's notice, the same as the aim's ring icon.</summary>
    public static Sprite Alarm => Interaction[(int)InteractionIcon.Ring - 1];

    /// <summary>A pointer clicking, for the hint that a click goes back to the game.</summary>
    public static Sprite Click { get; } = Paint("Click", MaterialIconKind.CursorDefaultClick);

    public static Sprite Act { get; } = Paint("Act", MaterialIconKind.HandPointingUp);

    public static Sprite Drop { get; } = Paint("Drop", MaterialIconKind.ArrowTopRightThick);

    public static Sprite Fight { get; } = Paint("Fight", MaterialIconKind.ShieldSword);

    public static Sprite PutAway { get; } = Paint("Put Away", MaterialIconKind.HandBackRight);

    public static Sprite Health { get; } = Paint("Health", MaterialIconKind.HeartPulse);

    public static Sprite KnockedOut { get; } = Paint("Knocked Out", MaterialIconKind.HeartBroken);

    /// <summary>One more icon in the HUD's manner, for a screen that needs its own.</summary>
    public static Sprite Painted(string name, MaterialIconKind kind) => Paint(name, kind);

    private static Sprite Paint(string name, MaterialIconKind kind) =>
        new("Icon " + name, new Texture("Icon " + name, Size, Size, () => Pixels(kind)));

    private static byte[] Pixels(MaterialIconKind kind)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));
            var scale = (Size - 2f * Inset) / PathUnits;
            canvas.Translate(Inset, Inset);
            canvas.Scale(scale);
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Rim / scale,
                StrokeJoin = SKStrokeJoin.Round,
                Color = new SKColor(0x1E, 0x26, 0x33, 0xE6),
            };
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
            canvas.DrawPath(path, rim);
            canvas.DrawPath(path, fill);
        }

        return bitmap.Bytes;
    }
}
