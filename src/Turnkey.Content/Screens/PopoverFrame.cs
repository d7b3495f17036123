using Turnkey.Engine.UI;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens;

/// <summary>
/// What every popover stands in: its canvas, which fades as one, and the centred panel whose rows stack downwards
/// and size it.
/// </summary>
public readonly record struct PopoverFrame(Canvas Canvas, RectTransform Root, GUIFadeAlphaAnimator Animator, RectTransform Panel);
