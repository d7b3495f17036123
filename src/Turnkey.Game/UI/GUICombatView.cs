using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Game.UI;

/// <summary>The HUD's fight view: the guard's health bar, shown while he fights or is fought.</summary>
public sealed class GUICombatView : Component
{
    public required Slider HealthSlider { get; init; }

    public int CurrentHealth { get; private set; }

    public int MaxHealth { get; private set; }

    public void SetHealth(int currentHealth, int maxHealth)
    {
        CurrentHealth = currentHealth;
        MaxHealth = maxHealth;
        HealthSlider.MaxValue = maxHealth;
        HealthSlider.SetValueWithoutNotify(currentHealth);
    }
}
