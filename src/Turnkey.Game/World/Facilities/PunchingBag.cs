using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Sound;

namespace Turnkey.Game.World.Facilities;

/// <summary>One punching bag: where the boxer stands, how it swings and sounds under each punch.</summary>
public sealed class PunchingBag : Component
{
    public const string QuickAnimation = "Quick";
    public const string StrongAnimation = "Strong";

    private bool _isSeriesPlayed;

    public required Transform AttackPoint { get; init; }

    public SFXAudioSource? SingleHitAudioSource { get; init; }

    public SFXAudioSource? SeriesHitAudioSource { get; init; }

    /// <summary>The swing last asked of the bag: "Quick" for a series, "Strong" otherwise; none before the first.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>Raised with the swing each punch starts, for the bag's animation.</summary>
    public event Action<string>? OnSwing;

    public void TakeHit(AttackType attackType)
    {
        PlayHitSound(attackType);
        LastTrigger = attackType == AttackType.Series ? QuickAnimation : StrongAnimation;
        OnSwing?.Invoke(LastTrigger);
    }

    private void PlayHitSound(AttackType attackType)
    {
        if (attackType != AttackType.Series)
        {
            SingleHitAudioSource?.Play();
            return;
        }

        if (!_isSeriesPlayed)
        {
            SeriesHitAudioSource?.Play();
        }

        _isSeriesPlayed = !_isSeriesPlayed;
    }
}
