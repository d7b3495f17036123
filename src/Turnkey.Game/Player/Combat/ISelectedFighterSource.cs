namespace Turnkey.Game.Player.Combat;

/// <summary>
/// Tells which fighter the guard is looking at: the fighter of the prisoner his interaction ray selects, or none.
/// The baton asks it as the swing starts and again at the moment of impact.
/// </summary>
public interface ISelectedFighterSource
{
    IFighter? SelectedFighter { get; }
}
