using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Props.Objects;

/// <summary>
/// The helpings of the canteen's three kinds of food, each small enough for one place on a tray: a bun or a
/// roll of bakes, an apple or an orange of fruits, a drumstick or a sausage of meat. Each rests on its origin.
/// </summary>
public static class Helpings
{
    private const int Sides = 9;

    /// <summary>Every helping of one kind of food, the first being the one a dish shows most.</summary>
    public static IReadOnlyList<PropModel> Of(FoodType food) => food switch
    {
        FoodType.Bakes => [Bun(), Roll()],
        FoodType.Fruits => [Apple(), Orange()],
        FoodType.Meat => [Drumstick(), Sausage()],
        _ => throw new ArgumentOutOfRangeException(nameof(food), food, "No helping of this food"),
    };

    public static PropModel Bun() => PropModel.Carried("Bun", () => BunAt(new ModelBuilder("Bun"), Vector3.Zero));

    public static PropModel Roll() => PropModel.Carried("Bread Roll", () => RollAt(new ModelBuilder("Bread Roll"), Vector3.Zero, 0f));

    public static PropModel Apple() => PropModel.Carried("Apple", () => AppleAt(new ModelBuilder("Apple"), Vector3.Zero));

    public static PropModel Orange() => PropModel.Carried("Orange", () => OrangeAt(new ModelBuilder("Orange"), Vector3.Zero));

    public static PropModel Drumstick() => PropModel.Carried("Drumstick", () => DrumstickAt(new ModelBuilder("Drumstick"), Vector3.Zero, 0f));

    public static PropModel Sausage() => PropModel.Carried("Sausage", () => SausageAt(new ModelBuilder("Sausage"), Vector3.Zero, 0f));

    /// <summary>Adds the <paramref name="index"/>th helping of a kind to a builder, standing at a place and turned.</summary>
    internal static ModelBuilder AddHelping(ModelBuilder builder, FoodType food, int index, Vector3 at, float yaw) => (food, index % 2) switch
    {
        (FoodType.Bakes, 0) => BunAt(builder, at),
        (FoodType.Bakes, _) => RollAt(builder, at, yaw),
        (FoodType.Fruits, 0) => AppleAt(builder, at),
        (FoodType.Fruits, _) => OrangeAt(builder, at),
        (FoodType.Meat, 0) => DrumstickAt(builder, at, yaw),
        _ => SausageAt(builder, at, yaw),
    };

    /// <summary>A round golden bun with a paler foot.</summary>
    private static ModelBuilder BunAt(ModelBuilder builder, Vector3 at)
    {
        ReadOnlySpan<Vector2> crust = [new(0.047f, 0.012f), new(0.05f, 0.022f), new(0.042f, 0.038f), new(0.024f, 0.048f), new(0f, 0.051f)];
        ReadOnlySpan<Vector2> foot = [new(0f, 0f), new(0.042f, 0f), new(0.048f, 0.006f), new(0.047f, 0.013f)];
        return builder
            .Add(RoundShapes.Lathe(foot, Sides).At(at), Palette.BunCrumb)
            .Add(RoundShapes.Lathe(crust, Sides).At(at), Palette.BunCrust);
    }

    /// <summary>A long roll with two pale cuts across its top.</summary>
    private static ModelBuilder RollAt(ModelBuilder builder, Vector3 at, float yaw)
    {
        const float Length = 0.13f;
        const float Radius = 0.032f;
        var roll = RoundShapes.Ball(1f, 4, Sides).Scaled(new(Length / 2f, Radius, Radius * 1.1f)).At(y: Radius).Turned(yaw).At(at);
        builder.Add(roll, Palette.BunCrust);
        foreach (var x in (ReadOnlySpan<float>)[-0.022f, 0.022f])
        {
            var cut = ShapeTurns.BoxAt(new(x, Radius * 1.95f, 0f), new(0.008f, 0.006f, 0.042f), 0f).Turned(yaw).At(at);
            builder.Add(cut, Palette.RollScore);
        }

        return builder;
    }

    /// <summary>A red apple with a stalk and a leaf.</summary>
    private static ModelBuilder AppleAt(ModelBuilder builder, Vector3 at)
    {
        const float Radius = 0.04f;
        return builder
            .Add(RoundShapes.Ball(Radius, 5, Sides).Scaled(new(1f, 0.92f, 1f)).At(at + new Vector3(0f, Radius * 0.92f, 0f)), Palette.AppleRed)
            .Add(Shapes.Rod(at + new Vector3(0f, Radius * 1.7f, 0f), at + new Vector3(0.004f, Radius * 2.25f, 0f), 0.004f, 4, capped: true), Palette.Stalk)
            .Add(ShapeTurns.BoxAt(at + new Vector3(0.014f, Radius * 2.05f, 0f), new(0.022f, 0.003f, 0.012f), 0f), Palette.Leaf);
    }

    /// <summary>An orange with a green nub on top.</summary>
    private static ModelBuilder OrangeAt(ModelBuilder builder, Vector3 at)
    {
        const float Radius = 0.042f;
        return builder
            .Add(RoundShapes.Ball(Radius, 5, Sides).At(at + new Vector3(0f, Radius, 0f)), Palette.OrangePeel)
            .Add(RoundShapes.Ball(0.007f, 2, 5).At(at + new Vector3(0f, Radius * 2f, 0f)), Palette.Leaf);
    }

    /// <summary>A roast drumstick: a brown meaty end along +z and a white bone towards -z.</summary>
    private static ModelBuilder DrumstickAt(ModelBuilder builder, Vector3 at, float yaw)
    {
        const float Height = 0.034f;
        return builder
            .Add(RoundShapes.Ball(1f, 5, Sides).Scaled(new(0.04f, Height, 0.058f)).At(y: Height, z: 0.02f).Turned(yaw).At(at), Palette.RoastMeat)
            .Add(RoundShapes.Ball(1f, 3, Sides).Scaled(new(0.03f, 0.012f, 0.03f)).At(y: Height * 1.85f, z: 0.03f).Turned(yaw).At(at), Palette.RoastCrisp)
            .Add(Shapes.Rod(new(0f, Height * 0.9f, -0.025f), new(0f, Height * 0.9f, -0.075f), 0.011f, 6, capped: true).Turned(yaw).At(at), Palette.Bone)
            .Add(RoundShapes.Ball(0.016f, 3, 6).At(y: Height * 0.9f, z: -0.08f).Turned(yaw).At(at), Palette.Bone);
    }

    /// <summary>A browned sausage lying along x with rounded ends.</summary>
    private static ModelBuilder SausageAt(ModelBuilder builder, Vector3 at, float yaw)
    {
        const float Radius = 0.021f;
        const float Half = 0.05f;
        return builder
            .Add(Shapes.Rod(new(-Half, Radius, 0f), new(Half, Radius, 0f), Radius, Sides, capped: true).Turned(yaw).At(at), Palette.Sausage)
            .Add(RoundShapes.Ball(Radius, 3, Sides).At(x: -Half, y: Radius).Turned(yaw).At(at), Palette.Sausage)
            .Add(RoundShapes.Ball(Radius, 3, Sides).At(x: Half, y: Radius).Turned(yaw).At(at), Palette.Sausage);
    }
}
