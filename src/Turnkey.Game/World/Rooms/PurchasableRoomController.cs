using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.World.Rooms;

/// <summary>A room the guard buys: its door stays locked and its beep button dead until it is built.</summary>
public abstract class PurchasableRoomController : PrisonRoom, IPurchasablePrisonObjectHandler
{
    public required Door Door { get; init; }

    public required AlarmButton BeepButton { get; init; }

    public void SetInteractionData(BuildingInteractionData? data)
    {
        Door.Locker.SetInteractionData(data);
        BeepButton.SetAvailable(data is null);
    }

    public virtual void SetAsBuilt(bool isBuilt, bool isAnimated) => Door.SetLockedStatus(isBuilt, isAnimated);
}
