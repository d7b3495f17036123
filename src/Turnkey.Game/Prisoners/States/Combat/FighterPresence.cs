using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>Whether a fighter still counts: one whose object was destroyed mid-fight never says it was defeated.</summary>
public static class FighterPresence
{
    public static bool IsPresent(IFighter fighter) =>
        fighter is Component component ? component.Exists() : fighter.Transform.GameObject.Exists();
}
