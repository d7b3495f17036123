using Merrowpack.Extensions;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Timing;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the book a prisoner reads, which opens, turns its pages and closes.</summary>
public sealed class Book : PickableObject
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
    public const string TurnPageTrigger = "TurnPage";

    /// <summary>Plays the opening and closing and the page turns; a book without one only reports at once.</summary>
    public Animator? Animator { get; init; }

    public SFXAudioSource? SfxAudioSource { get; init; }

    public void PlayOpen()
    {
        if (Animator is { } animator)
        {
            animator.SetTrigger(OpenTrigger);
            animator.WaitForAnimationEndByState(OpenTrigger).Forget();
        }
    }

    /// <summary>Closes the book; <paramref name="action"/> runs once it is shut.</summary>
    public void PlayClose(Action? action)
    {
        if (Animator is not { } animator)
        {
            action?.Invoke();
            return;
        }

        animator.SetTrigger(CloseTrigger);
        CloseThen(animator, action).Forget();
    }

    public void PlayTurnPage()
    {
        Animator?.SetTrigger(TurnPageTrigger);
        SfxAudioSource?.Play();
    }

    private static async Task CloseThen(Animator animator, Action? action)
    {
        await animator.WaitForAnimationEndByState(CloseTrigger);
        action?.Invoke();
    }
}
