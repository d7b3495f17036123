using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>
/// The handles of a built prisoner body that his components are wired to: the animator and the figure, the skin
/// changer over its pieces, the carry slots, the interaction collider's pose containers, the fists, and the points
/// his effects and his speech bubble hang from.
/// </summary>
public sealed record PrisonerBodyParts
{
    /// <summary>The animator on the prisoner's own object, so that its clips' events and ends reach his components there.</summary>
    public required Animator Animator { get; init; }

    public required PrisonerFigure Figure { get; init; }

    /// <summary>Every skin piece in the skin changer's order.</summary>
    public required IReadOnlyList<PrisonerSkinPart> Pieces { get; init; }

    /// <summary>Wired to every piece and material of the body; it shows whatever look the body is given.</summary>
    public required PrisonerSkinChanger SkinChanger { get; init; }

    /// <summary>The carry slots in the hands and on the body.</summary>
    public required PrisonerContainers Containers { get; init; }

    /// <summary>Where the interaction collider sits while he stands or walks.</summary>
    public required Transform DefaultColliderContainer { get; init; }

    public required Transform SittingColliderContainer { get; init; }

    /// <summary>Lying along +z on the bed or the floor, centred on his object.</summary>
    public required Transform LayingColliderContainer { get; init; }

    /// <summary>Where he lies knocked out, flat on his back behind where he stood.</summary>
    public required Transform DefeatedColliderContainer { get; init; }

    /// <summary>Where a blow of the right fist lands; it rides on the hand.</summary>
    public required Transform RightFistPoint { get; init; }

    public required Transform LeftFistPoint { get; init; }

    /// <summary>Head, chest and belly, each with a few child points round it where a hit's sparks show.</summary>
    public required IReadOnlyList<Transform> HitPoints { get; init; }

    /// <summary>Where his smell rises from when he is dirty.</summary>
    public required IReadOnlyList<Transform> PoisonPoints { get; init; }

    /// <summary>Over his head, following it as he lies.</summary>
    public required Transform SleepPoint { get; init; }

    /// <summary>Before his mouth.</summary>
    public required Transform SplashPoint { get; init; }

    /// <summary>Over his head, steady as he moves: the speech bubble and the marker hang here.</summary>
    public required Transform OverHeadPoint { get; init; }
}
