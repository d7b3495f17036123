namespace Turnkey.Game.Player.Combat;

/// <summary>The fighter selection of a scene where the guard's interaction ray picks out no prisoner.</summary>
public sealed class NoFighterSelected : ISelectedFighterSource
{
    public IFighter? SelectedFighter => null;
}
