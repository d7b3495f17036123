using Strivo.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI;

/// <summary>
/// The line at the foot of the view saying that a click goes back to the game. It shows while the keyboard-and-mouse
/// pointer is free with nothing up that holds it free: after Esc, or once the window has lost its focus. It takes
/// no clicks itself, so the click it asks for lands on the world.
/// </summary>
public sealed class GUIPointerHint : Component
{
    public required GUIFadeAlphaAnimator Animator { get; init; }

    /// <summary>The owner of the pointer it reports on; none shows nothing.</summary>
    public PointerOwner? Pointer { get; set; }

    public bool IsShown { get; private set; }

    protected override void Start() => Animator.ApplyInstantState(false);

    protected override void Update()
    {
        var shown = Pointer is { CapturesPointer: true, IsCaptured: false, IsHeld: false };
        if (shown != IsShown)
        {
            IsShown = shown;
            Animator.CreateTween(shown, null);
        }
    }
}
