using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>The guard fills a tray for each prisoner at the head of the food queue.</summary>
public sealed class FeedPrisonersStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget? offScreenTarget,
    IReadOnlyList<Prisoner> prisoners,
    KitchenRoomController kitchen,
    PlayerObjectsInteractor interactor)
    : PrisonTaskStep(data, taskType, offScreenTarget)
{
    /// <summary>The prisoners not served yet.</summary>
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public KitchenRoomController Kitchen { get; } = kitchen;

    public PlayerObjectsInteractor Interactor { get; } = interactor;
}
