using Turnkey.Engine.Rendering;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs.Animation;

namespace Turnkey.Content.Screens;

/// <summary>
/// How one popover's frame looks: its panel's width and spacing, the dimming behind it and its fade. Every popover
/// starts from the same frame and names only where it differs, so they all read as one set.
/// </summary>
public sealed record PopoverLook
{
    /// <summary>Height of a popover's title row.</summary>
    public const float HeaderHeight = 48f;

    /// <summary>Side of the round close button in a popover's top right corner.</summary>
    public const float CloseSize = 44f;

    /// <summary>How far the close button keeps from the panel's corner.</summary>
    public const float CloseInset = 14f;

    public const string CloseCaption = "X";

    /// <summary>The rows an announcing popover opens with (<see cref="ScreenKit.Announcement"/>).</summary>
    public const float AnnouncementIconSize = 64f;

    public const float AnnouncementHeadingHeight = 52f;

    /// <summary>Room for the line to wrap once.</summary>
    public const float AnnouncementLineHeight = 64f;

    /// <summary>The soft night-blue veil behind an ordinary popover.</summary>
    public static readonly Color32 StandardDimming = new(12, 18, 28, 120);

    /// <summary>The quick fade of a popover the player opened.</summary>
    public static readonly FadeAlphaAnimationConfig QuickFade = new() { Duration = 0.25f, Ease = Ease.OutQuad };

    /// <summary>The slower fade of a popover the game puts up by itself, so it arrives rather than snaps in.</summary>
    public static readonly FadeAlphaAnimationConfig AnnouncingFade = new() { Duration = 0.3f, Ease = Ease.OutQuad };

    /// <summary>The frame of a popover the game puts up by itself over the play: roomier, and slower to fade in.</summary>
    public static readonly PopoverLook Announcing = new() { Width = 500f, Padding = 30f, Spacing = 14f, Fade = AnnouncingFade };

    public required float Width { get; init; }

    public float Padding { get; init; } = 28f;

    public float Spacing { get; init; } = 12f;

    public Color32 Dimming { get; init; } = StandardDimming;

    public FadeAlphaAnimationConfig Fade { get; init; } = QuickFade;

    /// <summary>Whether rows narrower than the panel sit in its middle rather than at its left.</summary>
    public bool CentresRows { get; init; } = true;
}
