namespace Turnkey.Game.Core;

/// <summary>A state that a fight can put aside and hand back, without leaving and entering it again.</summary>
public interface ICombatSuspendable
{
    void OnSuspendWithCombat();

    void OnContinueAfterCombat();
}
