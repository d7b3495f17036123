using Turnkey.Engine.Scenes;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Targets;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Content.Screens.Progress;

/// <summary>Hands the buildings popover the saved game and the buildings once they have been read, when the scene starts.</summary>
public sealed class ProgressScreensStartup : Component
{
    public required DataProvider DataProvider { get; init; }

    public required BuildingsController BuildingsController { get; init; }

    public required GUIPrisonBuildingsPopover BuildingsPopover { get; init; }

    protected override void Start() => BuildingsPopover.Init(DataProvider, BuildingsController);
}
