using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>Hears the guard step into a target zone.</summary>
public interface ITargetAreaObserver
{
    void OnTargetAreaPlayerEnter(TargetArea targetArea, PlayerObjectsInteractor player);
}
