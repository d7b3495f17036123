extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using SkiaSharp;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Dialogue;

namespace Turnkey.Content.Screens;

/// <summary>
/// The pictures of the canteen order panel and of the HUD's markers, painted on first use: the foods in their own
/// colours with a dark rim, the markers' icons in white, the pointer beside a marker in each of its directions, the
/// blur over a prisoner on the toilet and the tail under a speech bubble.
/// </summary>
public static class MarkerIcons
{
    /// <summary>Directions the marker's pointer is drawn in; one every 22.5 degrees.</summary>
    public const int PointerDirections = 16;

    private const int Size = 96;
    private const int PointerSize = 48;
    private const float PathUnits = 24f;
    private const float Inset = 8f;
    private const float Rim = 5f;
    private const int MosaicCells = 6;
    private const float TailInset = 2f;

    private static readonly SKColor RimColor = new(0x1E, 0x26, 0x33, 0xE6);

    /// <summary>A picture of each food, by <see cref="FoodType"/>.</summary>
    public static IReadOnlyList<Sprite> Foods { get; } =
    [
        Paint("Food Bakes", MaterialIconKind.FoodCroissant, new SKColor(0xF2, 0xB0, 0x4E)),
        Paint("Food Fruits", MaterialIconKind.FoodApple, new SKColor(0xE5, 0x48, 0x4D)),
        Paint("Food Meat", MaterialIconKind.FoodDrumstick, new SKColor(0xC2, 0x6A, 0x3A)),
    ];

    public static Sprite Prisoner { get; } = Paint("Prisoner", MaterialIconKind.AccountCircle, new SKColor(0xF2, 0x8C, 0x28));

    public static Sprite Done { get; } = Paint("Done", MaterialIconKind.CheckBold, SKColors.White);

    public static Sprite Task { get; } = Paint("Marker Task", MaterialIconKind.ExclamationThick, SKColors.White);

    public static Sprite Combat { get; } = Paint("Marker Combat", MaterialIconKind.SwordCross, SKColors.White);

    public static Sprite Build { get; } = Paint("Marker Build", MaterialIconKind.HammerWrench, SKColors.White);

    public static Sprite Plain { get; } = Paint("Marker Plain", MaterialIconKind.CircleMedium, SKColors.White);

    /// <summary>What to do with a marked object.</summary>
    public static ObjectOffScreenIconsConfig Objects { get; } = new()
    {
        TakeSprite = Paint("Marker Take", MaterialIconKind.HandBackRight, SKColors.White),
        LockSprite = Paint("Marker Lock", MaterialIconKind.Lock, SKColors.White),
        UnlockSprite = Paint("Marker Unlock", MaterialIconKind.LockOpenVariant, SKColors.White),
        AlarmSprite = Paint("Marker Alarm", MaterialIconKind.BellRing, SKColors.White),
        GiveSprite = Paint("Marker Give", MaterialIconKind.HandHeart, SKColors.White),
        CombatTargetSprite = Paint("Marker Fight", MaterialIconKind.Target, SKColors.White),
    };

    /// <summary>The objects a prisoner may wait for.</summary>
    public static ActivitySpritesConfig Expected { get; } = new()
    {
        ExpectedObjectsSpriteData =
        [
            new(ExpectedObject.Bandages, Paint("Want Bandages", MaterialIconKind.Bandage, SKColors.White)),
            new(ExpectedObject.Gloves, Paint("Want Gloves", MaterialIconKind.BoxingGlove, SKColors.White)),
            new(ExpectedObject.Guitar, Paint("Want Guitar", MaterialIconKind.GuitarAcoustic, SKColors.White)),
            new(ExpectedObject.Eat, Paint("Want Food", MaterialIconKind.SilverwareForkKnife, SKColors.White)),
            new(ExpectedObject.CleanUp, Paint("Want Clean Up", MaterialIconKind.Broom, SKColors.White)),
            new(ExpectedObject.Clothes, Paint("Want Clothes", MaterialIconKind.TshirtCrew, SKColors.White)),
            new(ExpectedObject.Medicine, Paint("Want Medicine", MaterialIconKind.Pill, SKColors.White)),
            new(ExpectedObject.Book, Paint("Want Book", MaterialIconKind.BookOpenVariant, SKColors.White)),
            new(ExpectedObject.BasketBall, Paint("Want Ball", MaterialIconKind.Basketball, SKColors.White)),
            new(ExpectedObject.Paper, Paint("Want Paper", MaterialIconKind.FileDocument, SKColors.White)),
        ],
    };

    /// <summary>The pointer in each direction, the first pointing right, going anticlockwise.</summary>
    public static IReadOnlyList<Sprite> Pointers { get; } = [.. Enumerable.Range(0, PointerDirections).Select(Pointer)];

    /// <summary>A square of soft skin-and-orange blocks, blurring whatever is behind it.</summary>
    public static Sprite Censored { get; } = new("Icon Censored", new Texture("Icon Censored", Size, Size, Mosaic));

    /// <summary>The speech bubble's tail: a light triangle pointing down.</summary>
    public static Sprite BubbleTail { get; } = new("Bubble Tail", new Texture("Bubble Tail", PointerSize, PointerSize, Tail));

    private static Sprite Paint(string name, MaterialIconKind kind, SKColor color) =>
        new("Icon " + name, new Texture("Icon " + name, Size, Size, () => Pixels(kind, color)));

    private static byte[] Pixels(MaterialIconKind kind, SKColor color) => Draw(Size, canvas =>
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));
        var scale = (Size - 2f * Inset) / PathUnits;
        canvas.Translate(Inset, Inset);
        canvas.Scale(scale);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Rim / scale, StrokeJoin = SKStrokeJoin.Round, Color = RimColor };
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, rim);
        canvas.DrawPath(path, fill);
    });

    /// <summary>A rounded triangle with a dark rim, its tip towards <paramref name="direction"/> of the sixteen.</summary>
    private static Sprite Pointer(int direction)
    {
        var name = $"Marker Pointer {direction}";
        return new Sprite(name, new Texture(name, PointerSize, PointerSize, () => Draw(PointerSize, canvas =>
        {
            var half = PointerSize / 2f;
            canvas.Translate(half, half);

            // The picture's rows run down the screen, so an anticlockwise turn on screen is a negative one here.
            canvas.RotateDegrees(-360f * direction / PointerDirections);
            using var shape = new SKPathBuilder();
            shape.MoveTo(half * 0.8f, 0f);
            shape.LineTo(-half * 0.45f, -half * 0.62f);
            shape.LineTo(-half * 0.45f, half * 0.62f);
            shape.Close();
            using var path = shape.Detach();
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeJoin = SKStrokeJoin.Round, Color = RimColor };
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
            canvas.DrawPath(path, rim);
            canvas.DrawPath(path, fill);
        })));
    }

    private static byte[] Mosaic() => Draw(Size, canvas =>
    {
        SKColor[] shades = [new(0xF2, 0x8C, 0x28), new(0xE0, 0xA8, 0x7C), new(0xF6, 0xB0, 0x5A), new(0xC9, 0x8A, 0x64)];
        var cell = (Size - 2f * Inset) / MosaicCells;
        using var paint = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill };
        for (var row = 0; row < MosaicCells; row++)
        {
            for (var column = 0; column < MosaicCells; column++)
            {
                // A fixed pattern, not a random one, so the blur looks the same on every run.
                paint.Color = shades[((row * 7) + (column * 3) + (row * column)) % shades.Length];
                canvas.DrawRect(Inset + column * cell, Inset + row * cell, cell + 0.5f, cell + 0.5f, paint);
            }
        }

        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = RimColor };
        canvas.DrawRoundRect(Inset, Inset, Size - 2f * Inset, Size - 2f * Inset, 6f, 6f, rim);
    });

    private static byte[] Tail() => Draw(PointerSize, canvas =>
    {
        using var shape = new SKPathBuilder();
        // Kept off the picture's edges, which would otherwise bleed into the opposite edge when it is scaled down.
        shape.MoveTo(TailInset, TailInset);
        shape.LineTo(PointerSize - TailInset, TailInset);
        shape.LineTo(PointerSize / 2f, PointerSize * 0.8f);
        shape.Close();
        using var path = shape.Detach();
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(0xFB, 0xF8, 0xF2) };
        canvas.DrawPath(path, fill);
    });

    private static byte[] Draw(int size, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        return bitmap.Bytes;
    }
}
