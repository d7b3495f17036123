namespace Turnkey.Game.Sound;

/// <summary>Every sound configuration of the game.</summary>
public sealed class SFXConfigsSet
{
    public SFXAudioConfig[] Configs { get; init; } = [];
}
