using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Furniture;

/// <summary>A place where one prisoner stands; prisoners' states take and free it.</summary>
public sealed class StandingPoint : Component
{
    public bool IsBusy { get; private set; }

    public void SetBusy(bool isBusy) => IsBusy = isBusy;
}
