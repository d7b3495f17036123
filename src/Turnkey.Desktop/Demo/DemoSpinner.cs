using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Desktop.Demo;

/// <summary>Turns and bobs its object, so the test room has something whose shadow moves.</summary>
public sealed class DemoSpinner : Component
{
    private const float DegreesPerSecond = 40f;
    private const float BobMetres = 0.4f;
    private const float BobPerSecond = 1.3f;

    public required Vector3 Centre { get; init; }

    protected override void Update()
    {
        var t = (float)Time.ElapsedTime;
        Transform.Position = Centre + new Vector3(0f, BobMetres * (1f + MathF.Sin(t * BobPerSecond)), 0f);
        Transform.Rotation = Rotations.Euler(20f, t * DegreesPerSecond);
    }
}
