/*
 * Pairs each check's name with its method. The content test runs them in this order on one shared
 * game, so what a check changes in the scene, as walk points does by switching obstacles off,
 * reaches those after it.
 */
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>Every check the content test runs, in the order their findings are listed.</summary>
public static class ContentChecks
{
    public static IReadOnlyList<ContentCheck> All { get; } =
    [
        new("string keys", StringKeysCheck.Find),
        new("names under the dot", StringKeysCheck.FindUnnamedInteractables),
        new("sound names", SoundNamesCheck.Find),
        new("hand triggers", HandTriggersCheck.Find),
        new("held kinds", HandTriggersCheck.FindKindsWithoutClips),
        new("building places", BuildingPlacesCheck.Find),
        new("walk points", WalkPointsCheck.Find),
        new("build cameras", BuildCamerasCheck.Find),
    ];
}
