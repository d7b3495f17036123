using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Sound;

namespace Turnkey.Game.World.Facilities;

/// <summary>One punching bag: where the boxer stands, and how the bag swings and sounds under each punch.</summary>
public sealed class PunchingBag : Component
{
    public const string QuickAnimation = "Quick";
    public const string StrongAnimation = "Strong";

    private bool _isSeriesPlayed;

    /// <summary>Swings the bag on the triggers "Quick" and "Strong".</summary>
    public required Animator Animator { get; init; }

    public required Transform AttackPoint { get; init; }

    public SFXAudioSource? SingleHitAudioSource { get; init; }

    public SFXAudioSource? SeriesHitAudioSource { get; init; }

    /// <summary>The swing last asked of the bag: "Quick" for a series, "Strong" otherwise; none before the first.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>A punch lands: the bag sounds and swings, a series quickly, any other punch hard.</summary>
    public void TakeHit(AttackType attackType)
    {
        PlayHitSound(attackType);
        if (LastTrigger is { } last)
        {
            Animator.ResetTrigger(last);
        }

        LastTrigger = attackType == AttackType.Series ? QuickAnimation : StrongAnimation;
        Animator.SetTrigger(LastTrigger);
    }

    private void PlayHitSound(AttackType attackType)
    {
        if (attackType != AttackType.Series)
        {
            SingleHitAudioSource?.Play();
            return;
        }

        // A series lands its fists in quick pairs, and the series sound already holds two.
        if (!_isSeriesPlayed)
        {
            SeriesHitAudioSource?.Play();
        }

        _isSeriesPlayed = !_isSeriesPlayed;
    }
}
