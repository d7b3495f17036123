using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>The gold ring on the floor round a build pin, which glows while the building can be bought.</summary>
public static class PinModel
{
    private const float RingRadius = 0.7f;
    private const float RingWidth = 0.12f;
    private const int RingSegments = 28;
    private const float RingLift = 0.02f;

    private static readonly Color32 Gold = Color32.Hex("#F2B632");

    public static Mesh Ring() => new ModelBuilder("Build Pin Glow")
        .Add(Shapes.FlatRing(new Vector3(0f, RingLift, 0f), RingRadius, RingWidth, RingSegments), Gold)
        .Build();
}
