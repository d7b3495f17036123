using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.People;

/// <summary>
/// The guard's baton: a stout navy-black stick with a ribbed grip, a knob below the fist and a steel cap, standing
/// up along y from the point where the fist closes on it.
/// </summary>
public static class HandsBaton
{
    private const int Sides = 8;
    private const float Radius = 0.019f;
    private const float GripRadius = 0.021f;
    private const float KnobRadius = 0.027f;
    private const float Below = -0.07f;
    private const float GripTop = 0.06f;
    private const float Length = 0.46f;
    private const float CapLength = 0.03f;
    private const float KnobHeight = 0.022f;

    public static Mesh Build() => new ModelBuilder("Baton")
        .Add(Shapes.Rod(new Vector3(0f, GripTop, 0f), new Vector3(0f, Length - CapLength, 0f), Radius, Sides), Palette.BatonBody)
        .Add(Shapes.Rod(new Vector3(0f, Below, 0f), new Vector3(0f, GripTop, 0f), GripRadius, Sides), Palette.BatonGrip)
        .Add(Shapes.Rod(new Vector3(0f, Length - CapLength, 0f), new Vector3(0f, Length, 0f), Radius, Sides, capped: true), Palette.BatonCap)
        .Add(Shapes.Rod(new Vector3(0f, Below - KnobHeight, 0f), new Vector3(0f, Below, 0f), KnobRadius, Sides, capped: true), Palette.BatonBody)
        .Build();
}
