using Turnkey.Game.Sound;

namespace Turnkey.Content.Tuning;

/// <summary>The named sound effects the game plays, with their loudness and reach.</summary>
public static class SoundTuning
{
    public static readonly SFXConfigsSet Effects = new() { Configs = [] };
}
