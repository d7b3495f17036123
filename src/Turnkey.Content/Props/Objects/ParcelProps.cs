using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Props.Objects;

/// <summary>The parcel a prisoner sends home: a cardboard box tied both ways with string, an address label on top.</summary>
public static class ParcelProps
{
    private const float Width = 0.26f;
    private const float Height = 0.15f;
    private const float Depth = 0.2f;
    private const float StringWidth = 0.014f;
    private const float StringRise = 0.003f;
    private const float LabelWidth = 0.09f;
    private const float LabelDepth = 0.06f;

    /// <summary>Held under its middle, its long side across the hands.</summary>
    public static PropModel Parcel() => PropModel.Carried("Parcel", () =>
    {
        var halfWidth = Width / 2f;
        var halfDepth = Depth / 2f;
        var halfString = StringWidth / 2f;
        return new ModelBuilder("Parcel")
            .Add(Shapes.Block(new(-halfWidth, 0f, -halfDepth), new(halfWidth, Height, halfDepth), 0.008f), Palette.Cardboard)
            .Add(Shapes.Block(new(-halfWidth - StringRise, -StringRise, -halfString), new(halfWidth + StringRise, Height + StringRise, halfString), 0f), Palette.RingRope)
            .Add(Shapes.Block(new(-halfString, -StringRise, -halfDepth - StringRise), new(halfString, Height + StringRise, halfDepth + StringRise), 0f), Palette.RingRope)
            .Add(Shapes.Block(new(halfWidth - LabelWidth - 0.02f, Height, -halfDepth + 0.02f), new(halfWidth - 0.02f, Height + StringRise * 2f, -halfDepth + 0.02f + LabelDepth), 0f), Palette.LabelPlate);
    });
}
