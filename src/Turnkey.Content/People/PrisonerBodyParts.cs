using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>
/// The handles of a built prisoner body that his components are wired to: the animator and the figure, every
/// skin piece under the skin changer's names and the materials it puts on them, the carry slots, the
/// interaction collider's pose containers, the fists, and the points his effects and his speech bubble hang from.
/// </summary>
public sealed record PrisonerBodyParts
{
    /// <summary>The animator on the prisoner's own object, so that its clips' events and ends reach his components there.</summary>
    public required Animator Animator { get; init; }

    public required PrisonerFigure Figure { get; init; }

    /// <summary>Every skin piece in the skin changer's order.</summary>
    public required IReadOnlyList<PrisonerSkinPart> Pieces { get; init; }
    public required PrisonerSkinPart FatBody { get; init; }
    public required PrisonerSkinPart FatHands { get; init; }
    public required PrisonerSkinPart FatShoulders { get; init; }
    public required PrisonerSkinPart FatLegs { get; init; }
    public required PrisonerSkinPart MuscleBody { get; init; }
    public required PrisonerSkinPart MuscleHands { get; init; }
    public required PrisonerSkinPart MuscleShoulders { get; init; }
    public required PrisonerSkinPart MuscleLegs { get; init; }
    public required PrisonerSkinPart ThinBody { get; init; }
    public required PrisonerSkinPart ThinHands { get; init; }
    public required PrisonerSkinPart ThinShoulders { get; init; }
    public required PrisonerSkinPart ThinLegs { get; init; }
    public required PrisonerSkinPart FatTshirtBody { get; init; }
    public required PrisonerSkinPart MuscleTshirtBody { get; init; }
    public required PrisonerSkinPart ThinTshirtBody { get; init; }
    public required PrisonerSkinPart Eyebrows1 { get; init; }
    public required PrisonerSkinPart Eyebrows2 { get; init; }
    public required PrisonerSkinPart Eyebrows3 { get; init; }
    public required PrisonerSkinPart Hair1 { get; init; }
    public required PrisonerSkinPart Hair2 { get; init; }
    public required PrisonerSkinPart Hair3 { get; init; }
    public required PrisonerSkinPart Hair4 { get; init; }
    public required PrisonerSkinPart Hair5 { get; init; }
    public required PrisonerSkinPart Hair6 { get; init; }
    public required PrisonerSkinPart Hair7 { get; init; }
    public required PrisonerSkinPart Hair8 { get; init; }
    public required PrisonerSkinPart HairTail { get; init; }
    public required PrisonerSkinPart FatHead { get; init; }
    public required PrisonerSkinPart MuscleHead { get; init; }
    public required PrisonerSkinPart ThinHead { get; init; }
    public required PrisonerSkinPart Nose1 { get; init; }
    public required PrisonerSkinPart Nose2 { get; init; }
    public required PrisonerSkinPart Nose3 { get; init; }
    public required PrisonerSkinPart Nose4 { get; init; }
    public required PrisonerSkinPart BoxingGloves { get; init; }

    /// <summary>The hands of each build, on which a bandage is put: the same pieces as the builds' hands.</summary>
    public PrisonerSkinPart FatHandsMeshRenderer => FatHands;

    public PrisonerSkinPart MuscleHandsMeshRenderer => MuscleHands;

    public PrisonerSkinPart ThinHandsMeshRenderer => ThinHands;

    public Material PrisonClothesMaterial => PrisonerBodyMaterials.PrisonClothes;

    public Material JeansMaterial => PrisonerBodyMaterials.Jeans;

    public Material BandageMaterial => PrisonerBodyMaterials.Bandage;

    /// <summary>The hair colours, <c>HairColor1</c> first.</summary>
    public IReadOnlyList<Material> HairsColors => PrisonerBodyMaterials.HairColors;

    /// <summary>The skin tones, <c>SkinColor1</c> first.</summary>
    public IReadOnlyList<Material> SkinColors => PrisonerBodyMaterials.SkinColors;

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
    public required Transform BucketContainer { get; init; }
    public required Transform MopContainer { get; init; }
    public required Transform CleaningMopContainer { get; init; }
    public required Transform CleaningBucketContainer { get; init; }
    public required Transform PaperContainer { get; init; }
    public required Transform ParcelContainer { get; init; }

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
