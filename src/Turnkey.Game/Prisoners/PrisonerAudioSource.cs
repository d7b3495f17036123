using Turnkey.Engine.Scenes;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Prisoners;

/// <summary>The prisoner's own sound sources, played and stopped by his states.</summary>
public sealed class PrisonerAudioSource : Component
{
    /// <summary>The puff at each pull-up on the bars.</summary>
    public required SFXAudioSource BlowingOutAudioSource { get; init; }

    /// <summary>Looped while he sleeps.</summary>
    public required SFXAudioSource SnoringAudioSource { get; init; }

    /// <summary>The fizz of his medicine.</summary>
    public required SFXAudioSource FoofSplashAudioSource { get; init; }
}
