extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Tutorial;

/// <summary>The tutorial's icons, in the HUD's manner.</summary>
public static class TutorialIcons
{
    /// <summary>The chief's badge on his card.</summary>
    public static Sprite Chief { get; } = HudIcons.Painted("Chief", MaterialIconKind.PoliceBadge);

    /// <summary>The hand that shows each control.</summary>
    public static Sprite Hand { get; } = HudIcons.Painted("Tutorial Hand", MaterialIconKind.HandPointingUp);

    /// <summary>The hand pointing at a button to tap.</summary>
    public static Sprite PointAt { get; } = HudIcons.Painted("Tutorial Point", MaterialIconKind.HandPointingRight);

    /// <summary>The bulb beside what to do.</summary>
    public static Sprite Lightbulb { get; } = HudIcons.Painted("Tutorial Hint", MaterialIconKind.LightbulbOn);
}
