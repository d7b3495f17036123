using System.Globalization;
using Turnkey.Engine.Scenes;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Flights;

/// <summary>A reward's amount and the flight of its units.</summary>
public sealed class GUIResourceItemView : Component
{
    public required UiText ValueText { get; init; }

    public required GUIResourceItemViewAnimator Animator { get; init; }

    /// <summary>Shows the amount and sets as many units to fly.</summary>
    public void SetValue(int value)
    {
        ValueText.Value = "+" + value.ToString(CultureInfo.InvariantCulture);
        Animator.SetBurst(value);
    }
}
