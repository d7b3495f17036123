/*
 * Supplies the transforms PrisonerInteractor parents carried objects to, choosing the slot by the
 * object's kind. Most items are zeroed to the slot's local position and rotation, so moving a
 * point moves how the item sits in his hold.
 */
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners;

/// <summary>The points on a prisoner's body where he holds what he carries, one set for each activity.</summary>
public sealed class PrisonerContainers : Component
{
    /// <summary>
    /// Also the fallback in PickUpObject: a kind its switch does not list, such as Bandages, hangs
    /// here.
    /// </summary>
    public required Transform FoodContainer { get; init; }

    public required Transform MedicineContainer { get; init; }

    public required Transform TrayContainer { get; init; }

    public required Transform GuitarMovingContainer { get; init; }

    public required Transform GuitarPlayingContainer { get; init; }

    public required Transform GuitarLeavingContainer { get; init; }

    public required Transform BookMovingContainer { get; init; }

    public required Transform BookReadingContainer { get; init; }

    public required Transform BookLeavingContainer { get; init; }

    public required Transform BallContainer { get; init; }

    public required Transform BallMovingContainer { get; init; }

    public required Transform BarbellContainer { get; init; }

    /// <summary>
    /// Takes both the cleaning tools' root, which keeps its world pose, and the bucket, which is
    /// zeroed onto this point.
    /// </summary>
    public required Transform BucketContainer { get; init; }

    public required Transform MopContainer { get; init; }

    public required Transform CleaningMopContainer { get; init; }

    public required Transform CleaningBucketContainer { get; init; }

    public required Transform PaperContainer { get; init; }

    public required Transform ParcelContainer { get; init; }
}
