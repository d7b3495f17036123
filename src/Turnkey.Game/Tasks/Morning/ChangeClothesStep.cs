using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>The guard hands clean clothes from the shelf to the prisoners who need them.</summary>
public sealed class ChangeClothesStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget?[] offScreenTargets,
    IReadOnlyList<Prisoner> prisoners,
    CellsRoomController cellsRoomController,
    PlayerObjectsInteractor interactor,
    bool activeteSmellEffect,
    bool changeBehavior,
    bool subscribeOnCreate)
    : PrisonTaskStep(data, taskType, offScreenTargets)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public CellsRoomController CellsRoomController { get; } = cellsRoomController;

    public PlayerObjectsInteractor Interactor { get; } = interactor;

    public bool ActiveteSmellEffect { get; } = activeteSmellEffect;

    public bool ChangeBehavior { get; } = changeBehavior;

    public bool SubscribeOnCreate { get; } = subscribeOnCreate;
}
