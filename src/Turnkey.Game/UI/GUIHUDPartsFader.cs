using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI;

/// <summary>
/// The HUD as popovers and the purchase see it: a set of parts, each with its own fade, hidden and shown together.
/// A part can then still be faded alone, as the money panel is while a price is paid.
/// </summary>
public sealed class GUIHUDPartsFader : Component, IHUDView
{
    public required IReadOnlyList<GUIFadeAnimator> Parts { get; init; }

    public bool IsHUDHidden { get; private set; }

    public void SetHUDHidden(bool isHidden, bool animate)
    {
        IsHUDHidden = isHidden;
        foreach (var part in Parts)
        {
            part.SetVisible(!isHidden, animate, null);
        }
    }
}
