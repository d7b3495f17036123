using Turnkey.Engine.Rendering;
using Turnkey.Game.Configs.Animation;

namespace Turnkey.Content.Screens;

/// <summary>How one popover's frame looks: its panel's width and spacing, the dimming behind it and its fade.</summary>
public sealed record PopoverLook
{
    public required float Width { get; init; }

    public required float Padding { get; init; }

    public required float Spacing { get; init; }

    public required Color32 Dimming { get; init; }

    public required FadeAlphaAnimationConfig Fade { get; init; }

    /// <summary>Whether rows narrower than the panel sit in its middle rather than at its left.</summary>
    public bool CentresRows { get; init; }
}
