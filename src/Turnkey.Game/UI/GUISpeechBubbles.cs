using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Hud;

namespace Turnkey.Game.UI;

/// <summary>
/// Shows the prisoners' speech bubbles on the HUD: each line said is put in a free bubble that hangs over the
/// speaker's head wherever he walks, and goes when his line is over. A speaker behind the guard shows none.
/// </summary>
public sealed class GUISpeechBubbles : Component
{
    /// <summary>How far below the window's top edge a bubble's top stays, in canvas units.</summary>
    private const float TopMargin = 8f;

    public required Canvas Canvas { get; init; }

    /// <summary>The bubbles to lend; more speakers at once than these go unheard.</summary>
    public required IReadOnlyList<GUISpeechBubble> Bubbles { get; init; }

    /// <summary>How far above its anchor a bubble hangs, in metres.</summary>
    public float HeightAbove { get; init; }

    protected override void OnEnable() => OffScreenTarget.TargetStateChanged += OnTargetStateChanged;

    protected override void OnDisable() => OffScreenTarget.TargetStateChanged -= OnTargetStateChanged;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var scale = Canvas.ScaleFactor <= 0f ? 1f : Canvas.ScaleFactor;
        foreach (var bubble in Bubbles)
        {
            if (bubble.Target is not { } target)
            {
                continue;
            }

            if (!bubble.IsCurrent)
            {
                bubble.Show(target);
            }

            var anchor = (target.Anchor ?? target.Transform).Position + new Vector3(0f, HeightAbove, 0f);
            var screen = camera.WorldToScreenPoint(anchor);
            bubble.SetDrawn(screen.Z > 0f);
            // Over someone close by the bubble would rise out of the window: it stops with its top inside it.
            var at = new Vector2(screen.X, screen.Y) / scale;
            var highest = (Screen.Height / scale) - bubble.Rect.Rect.Height - TopMargin;
            bubble.Rect.AnchoredPosition = at with { Y = MathF.Max(0f, MathF.Min(at.Y, highest)) };
        }
    }

    private void OnTargetStateChanged(OffScreenTarget target, bool isVisible)
    {
        if (target is not DialogueOffScreenTarget speaker)
        {
            return;
        }

        var held = Find(speaker);
        if (!isVisible)
        {
            held?.Free();
            return;
        }

        (held ?? Find(null))?.Show(speaker);
    }

    private GUISpeechBubble? Find(DialogueOffScreenTarget? target)
    {
        foreach (var bubble in Bubbles)
        {
            if (bubble.Target == target)
            {
                return bubble;
            }
        }

        return null;
    }
}
