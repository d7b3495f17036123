using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Rewardables;

/// <summary>
/// Places the money pickup as the day's stages start, in the room each one is about: the move to the yard in the
/// cells room, the walk in the yard, the move to the canteen in the kitchen, the move back to the cells in the
/// cells room. Admitting and releasing leave whatever lies there.
/// </summary>
public sealed class StageRewardables(RewardableMoneyController rewardables, PrisonController prison) : IPrisonDayControllerObserver
{
    /// <summary>The room a stage places its pickup for; none for a stage that places nothing.</summary>
    public PrisonRoom? RoomOf(PrisonDayStage stage) => stage switch
    {
        ToYardStage => prison.CellRoomController,
        WalkStage => prison.YardRoomController,
        ToCanteenStage => prison.KitchenRoomController,
        ToCellsStage => prison.CellRoomController,
        _ => null,
    };

    public void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage)
    {
        if (RoomOf(currentStage) is { } room)
        {
            rewardables.GenerateRewardableForRoom(room);
        }
    }

    public void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber)
    {
    }

    public void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage)
    {
    }

    public void PrisonDayControllerCompletedDay(PrisonDayController controller)
    {
    }
}
