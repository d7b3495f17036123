using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>The build pin's look: a navy post with a gold sign on top, and the gold ring on the floor that glows while it can be bought.</summary>
public static class PinModel
{
    private const float PostHeight = 1.5f;
    private const float PostRadius = 0.045f;
    private const int PostSides = 8;
    private const float SignSize = 0.42f;
    private const float SignDepth = 0.1f;
    private const float Bevel = 0.03f;
    private const float RingRadius = 0.7f;
    private const float RingWidth = 0.12f;
    private const int RingSegments = 28;
    private const float RingLift = 0.02f;

    private static readonly Color32 Navy = Color32.Hex("#223A66");
    private static readonly Color32 Gold = Color32.Hex("#F2B632");
    private static readonly Color32 Cream = Color32.Hex("#FFF4D2");

    public static Mesh Post() => new ModelBuilder("Build Pin")
        .Add(Shapes.Rod(Vector3.Zero, new Vector3(0f, PostHeight, 0f), PostRadius, PostSides, capped: true), Navy)
        .Add(Shapes.Block(new Vector3(-SignSize / 2f, PostHeight, -SignDepth / 2f), new Vector3(SignSize / 2f, PostHeight + SignSize, SignDepth / 2f), Bevel), Gold)
        .Add(Shapes.Block(new Vector3(-SignSize / 6f, PostHeight + (SignSize * 0.25f), -SignDepth * 0.6f), new Vector3(SignSize / 6f, PostHeight + (SignSize * 0.75f), SignDepth * 0.6f), Bevel / 2f), Cream)
        .Build();

    public static Mesh Ring() => new ModelBuilder("Build Pin Glow")
        .Add(Shapes.FlatRing(new Vector3(0f, RingLift, 0f), RingRadius, RingWidth, RingSegments), Gold)
        .Build();
}
