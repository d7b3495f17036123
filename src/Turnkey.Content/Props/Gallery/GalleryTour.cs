using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Content.Props.Gallery;

/// <summary>Moves the gallery's camera from one viewing spot to the next every few seconds of game time.</summary>
public sealed class GalleryTour : Component
{
    /// <summary>How long the camera rests at each spot; a screenshot at an odd second catches spot n at 2n + 1.</summary>
    public const float SecondsASpot = 2f;

    public required IReadOnlyList<(Vector3 Eye, Vector3 Target)> Spots { get; init; }

    protected override void Update()
    {
        var spot = Spots[(int)(Time.ElapsedTime / SecondsASpot) % Spots.Count];
        Transform.Position = spot.Eye;
        Transform.Rotation = Rotations.LookRotation(spot.Target - spot.Eye);
    }
}
