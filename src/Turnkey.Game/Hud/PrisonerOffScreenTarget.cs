using Turnkey.Game.Player.Dialogue;

namespace Turnkey.Game.Hud;

/// <summary>
/// A prisoner's HUD marker: over him it shows what he wants (the icon of an object he waits for, or an exclamation
/// mark for a task to offer) and his health in a fight; at the screen's edge its arrow leads the guard to a task.
/// </summary>
public sealed class PrisonerOffScreenTarget : OffScreenTarget
{
    public PrisonerInteractionData? PrisonerInteractionData { get; private set; }

    public bool IsInCombat { get; private set; }

    /// <summary>The health the marker's bar shows, of the most.</summary>
    public (int Current, int Max) Health { get; private set; }

    public void SetInteractionData(PrisonerInteractionData? data)
    {
        PrisonerInteractionData = data;
        UpdateViews();
    }

    /// <summary>A prisoner in a fight is marked over his head only: no arrow leads to him.</summary>
    public void SetInCombat(bool isInCombat)
    {
        IsInCombat = isInCombat;
        ShowOffScreenIndicator = false;
        UpdateViews();
    }

    /// <summary>Only a task is worth an arrow at the screen's edge; an awaited object is marked over him alone.</summary>
    public void UpdateViews()
    {
        switch (PrisonerInteractionData?.InterType)
        {
            case PrisonerInteractionData.InteractionType.ExpectedObject:
                ShowOffScreenIndicator = false;
                break;
            case PrisonerInteractionData.InteractionType.Task:
                ShowOffScreenIndicator = true;
                break;
        }
    }

    public void SetHealth(int maxHealth, int currentHealth) => Health = (currentHealth, maxHealth);
}
