using Turnkey.Content.Sounds;
using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;

namespace Turnkey.Tests.Content.Sounds;

public sealed class PrisonerSoundsTests
{
    /// <summary>Below this a stretch of sound counts as silence.</summary>
    private const float SilenceDecibels = -50f;

    /// <summary>The stretch at each end of the snore that must be silent for the loop to join cleanly, in seconds.</summary>
    private const float SeamSeconds = 0.02f;

    /// <summary>Quieter than this, a prisoner's sound would be lost among the others.</summary>
    private const float QuietestDecibels = -26f;

    [Fact]
    public void Every_prisoner_sound_is_a_game_sound_with_its_clips_and_is_loud_enough_without_clipping()
    {
        var names = SoundTuning.Effects.Configs.Select(config => config.ConfigName).ToList();
        foreach (var config in PrisonerSounds.Configs)
        {
            Assert.Single(names, name => name == config.ConfigName);
            AudioClip?[] clips = config.IsRandomFromArray ? [.. config.Clips.Select(clip => clip.AudioClip)] : [config.Clip.AudioClip];
            Assert.NotEmpty(clips);
            foreach (var clip in clips)
            {
                Assert.NotNull(clip);
                Assert.Contains(clip, GameSounds.All);
                var samples = clip.Samples;
                Assert.InRange(Levels.ToDecibels(Levels.Peak(samples)), QuietestDecibels, Loudness.PeakCeiling + 0.01f);
                Assert.InRange(Levels.ToDecibels(Levels.Rms(samples)), QuietestDecibels, Loudness.Body + 0.5f);
            }
        }
    }

    [Fact]
    public void Prisoners_step_lighter_than_the_guard()
    {
        var guard = GameSounds.TileFootsteps.Takes.Concat(GameSounds.AsphaltFootsteps.Takes).ToList();
        var guardQuietest = guard.Min(clip => Levels.Rms(clip.Samples));
        var guardSoftestPeak = guard.Min(clip => Levels.Peak(clip.Samples));

        Assert.All(PrisonerSounds.Steps.Takes, step =>
        {
            Assert.True(Levels.Rms(step.Samples) < guardQuietest, $"{step.Name} is as loud as the guard's step");
            Assert.True(Levels.Peak(step.Samples) < guardSoftestPeak, $"{step.Name} strikes as hard as the guard's step");
        });
    }

    [Fact]
    public void The_snore_loop_begins_and_ends_in_silence()
    {
        var samples = PrisonerSounds.SnoreLoop.Samples;
        var seam = Render.SampleCount(SeamSeconds);

        Assert.True(Levels.ToDecibels(Levels.Peak(samples.AsSpan(0, seam))) < SilenceDecibels);
        Assert.True(Levels.ToDecibels(Levels.Peak(samples.AsSpan(samples.Length - seam))) < SilenceDecibels);
        Assert.True(Levels.ToDecibels(Levels.Rms(samples)) > QuietestDecibels);
    }

    [Fact]
    public void The_murmurs_come_in_three_voices_from_low_to_high()
    {
        // The first take of each voice says the same tune, so only the voice differs between them.
        var takes = PrisonerSounds.Murmurs.Takes;
        var voices = takes.Count / PrisonerSoundEffects.VoicePitches.Length;
        var pitches = Enumerable.Range(0, PrisonerSoundEffects.VoicePitches.Length).Select(v => Pitch(takes[v * voices].Samples)).ToList();

        for (var v = 0; v < pitches.Count; v++)
        {
            // The tune opens a little above the voice's own pitch.
            Assert.InRange(pitches[v], PrisonerSoundEffects.VoicePitches[v] * 0.9f, PrisonerSoundEffects.VoicePitches[v] * 1.25f);
        }

        Assert.Equal(takes.Count, takes.Select(take => take.Samples).Distinct(new SamplesComparer()).Count());
    }

    /// <summary>The pitch of the voice in the opening syllable, from the strongest repeat of the wave between 60 and 400 Hz.</summary>
    private static float Pitch(float[] samples)
    {
        const float windowStart = 0.06f;
        const float windowSeconds = 0.05f;
        var start = Render.SampleCount(windowStart);
        var length = Render.SampleCount(windowSeconds);
        var bestLag = 0;
        var best = float.MinValue;
        for (var lag = Render.SampleRate / 400; lag <= Render.SampleRate / 60; lag++)
        {
            var sum = 0f;
            for (var i = start; i < start + length; i++)
            {
                sum += samples[i] * samples[i + lag];
            }

            if (sum > best)
            {
                best = sum;
                bestLag = lag;
            }
        }

        return (float)Render.SampleRate / bestLag;
    }

    private sealed class SamplesComparer : IEqualityComparer<float[]>
    {
        public bool Equals(float[]? x, float[]? y) => x is not null && y is not null && x.AsSpan().SequenceEqual(y);

        public int GetHashCode(float[] obj) => obj.Length;
    }
}
