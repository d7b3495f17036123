using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Props.Objects;

/// <summary>The small litter prisoners leave on a cell floor, each lying on the floor at its origin.</summary>
public static class CellTrash
{
    /// <summary>A ball of crumpled paper.</summary>
    public static PropModel CrumpledPaper() => PropModel.Carried("Crumpled Paper", () =>
    {
        const float Radius = 0.05f;
        return new ModelBuilder("Crumpled Paper")
            .Add(RoundShapes.Ball(Radius, 4, 6).Scaled(new(1.1f, 0.85f, 1f)).Turned(20f).At(y: Radius * 0.85f), Palette.CrumpledPaper)
            .Add(RoundShapes.Ball(Radius * 0.7f, 3, 5).At(x: 0.025f, y: Radius * 1.1f, z: -0.01f), Palette.CrumpledPaper);
    });

    /// <summary>A banana peel lying open, its four flaps spread round the stalk.</summary>
    public static PropModel BananaPeel() => PropModel.Carried("Banana Peel", () =>
    {
        const int Flaps = 4;
        const float FlapLength = 0.11f;
        var peel = new ModelBuilder("Banana Peel")
            .Add(Shapes.Rod(new(0f, 0.02f, 0f), new(0f, 0.07f, 0.01f), 0.014f, 6, capped: true), Palette.Banana)
            .Add(Shapes.Rod(new(0f, 0.07f, 0.01f), new(0f, 0.085f, 0.015f), 0.008f, 5, capped: true), Palette.WoodDark);
        for (var i = 0; i < Flaps; i++)
        {
            var flap = Shapes.Block(new(-0.018f, 0f, 0f), new(0.018f, 0.01f, FlapLength), 0.003f).TippedForward(-12f).At(y: 0.02f);
            peel.Add(flap.Turned(i * 360f / Flaps + 15f), Palette.Banana);
        }

        return peel;
    });

    /// <summary>A crushed red drink can lying on its side.</summary>
    public static PropModel Can() => PropModel.Carried("Can", () =>
    {
        const float Radius = 0.033f;
        const float Length = 0.12f;
        return new ModelBuilder("Can")
            .Add(Shapes.Rod(new(-Length / 2f, Radius, 0f), new(Length / 2f, Radius, 0f), Radius, 8, capped: true).Scaled(new(1f, 0.8f, 1f)), Palette.CanRed)
            .Add(Shapes.Rod(new(Length / 2f, Radius, 0f), new(Length / 2f + 0.006f, Radius, 0f), Radius * 0.85f, 8, capped: true).Scaled(new(1f, 0.8f, 1f)), Palette.Chrome)
            .Add(Shapes.Block(new(-0.02f, Radius * 1.55f, -0.018f), new(0.02f, Radius * 1.62f, 0.018f), 0f), Palette.MedicineWhite);
    });
}
