using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.World.Doors;

/// <summary>The short shake of a door leaf as it bangs home.</summary>
public sealed class MovePunchAnimation : Component
{
    public required Vector3 PunchVector { get; init; }

    public float Duration { get; init; } = 0.3f;

    public int Vibrato { get; init; } = 8;

    public float Elasticity { get; init; } = 0.6f;

    public Tween Play() => Transform.PunchPosition(PunchVector, Duration, Vibrato, Elasticity);
}
