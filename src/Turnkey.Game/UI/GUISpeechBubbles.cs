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
    /// <summary>
    /// How far from the middle of a speaker's head a bubble held aside keeps, in metres: half a head's breadth
    /// and a little more, so that his face stays in sight.
    /// </summary>
    private const float HeadClearance = 0.3f;

    public required Canvas Canvas { get; init; }

    /// <summary>The bubbles to lend; more speakers at once than these go unheard.</summary>
    public required IReadOnlyList<GUISpeechBubble> Bubbles { get; init; }

    /// <summary>How far above its anchor a bubble hangs, in metres.</summary>
    public float HeightAbove { get; init; }

    /// <summary>
    /// The part of the window the bubbles keep inside, stretched from its bottom-left corner, where they are placed:
    /// its top stays under the HUD's top row and, through its keep-clear, under whatever shows below that row.
    /// </summary>
    public required RectTransform Room { get; init; }

    protected override void OnEnable() => OffScreenTarget.TargetStateChanged += OnTargetStateChanged;

    protected override void OnDisable() => OffScreenTarget.TargetStateChanged -= OnTargetStateChanged;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var scale = Canvas.ScaleFactor <= 0f ? 1f : Canvas.ScaleFactor;

        // Indexed rather than enumerated: an enumerator of the read-only list would be made anew every frame.
        for (var i = 0; i < Bubbles.Count; i++)
        {
            var bubble = Bubbles[i];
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
            var at = new Vector2(screen.X, screen.Y) / scale;
            var size = bubble.Rect.Rect.Size;
            var width = Room.Rect.Width;
            var highest = Room.Rect.Height - size.Y;
            var y = MathF.Max(0f, MathF.Min(at.Y, highest));

            // Over someone close by the bubble would rise out of the window and stops with its top inside it,
            // which would sink it onto his face: the more it is held down, the further it moves aside, up to
            // beside his head, towards the side of the window with more room.
            var sunk = Math.Clamp((at.Y - y) / MathF.Max(size.Y, 1f), 0f, 1f);
            var x = at.X;
            if (sunk > 0f)
            {
                var headEdge = camera.WorldToScreenPoint(anchor + (camera.Transform.Right * HeadClearance));
                var headHalf = MathF.Abs(headEdge.X - screen.X) / scale;
                var side = at.X > width / 2f ? -1f : 1f;
                x += side * sunk * (headHalf + (size.X / 2f));
                x = Math.Clamp(x, size.X / 2f, MathF.Max(size.X / 2f, width - (size.X / 2f)));
            }

            bubble.Rect.AnchoredPosition = new Vector2(x, y);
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
        for (var i = 0; i < Bubbles.Count; i++)
        {
            var bubble = Bubbles[i];
            if (bubble.Target == target)
            {
                return bubble;
            }
        }

        return null;
    }
}
