/*
 * Compares the names held by the scene's sources and the tuning's constants with the sound
 * system's own table, then looks for a clip behind each entry of that table. It is a lazy
 * iterator, so nothing is read until the caller enumerates it.
 */
using System.Reflection;
using Turnkey.Content.Tuning;
using Turnkey.Game.Sound;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>Every sound a source asks for by name is one the sound system knows, with a clip to play; every name the tuning offers has its sound.</summary>
public static class SoundNamesCheck
{
    public static IEnumerable<string> Find(GameRun game)
    {
        var system = game.Find<SFXSoundSystem>();
        // Keyed by exact, case-sensitive name; two configs sharing one would throw here and not
        // become a finding.
        var configs = system.ConfigsSet.Configs.ToDictionary(c => c.ConfigName, StringComparer.Ordinal);
        foreach (var source in game.Scene.FindAll<SFXAudioSource>(includeInactive: true))
        {
            if (!configs.ContainsKey(source.ConfigName))
            {
                yield return $"{source.GameObject.Name} plays \"{source.ConfigName}\", which has no sound";
            }
        }

        // Only const fields are literal, and the cast needs each one to be a string.
        foreach (var name in typeof(SoundTuning).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!))
        {
            if (!configs.ContainsKey(name))
            {
                yield return $"the tuning names \"{name}\" but gives it no sound";
            }
        }

        foreach (var config in configs.Values)
        {
            // One clip of its own is enough; without it the config must pick from an array that is
            // neither empty nor missing any audio.
            if (config.Clip.AudioClip is null && (!config.IsRandomFromArray || config.Clips.Length == 0 || config.Clips.Any(c => c.AudioClip is null)))
            {
                yield return $"\"{config.ConfigName}\" has no clip to play";
            }
        }
    }
}
