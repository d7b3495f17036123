/*
 * Measures the clips of GameSounds: length, peak, fade-out, loudness relative to each other, the
 * loop seam of the theme and the variety of footsteps. The theory for single clips receives names
 * and finds each clip again through Named. The main theme is exempt from the rules for effects and
 * has its own loudness range and seam check.
 */
using Turnkey.Content.Sounds;
using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Tests.Content.Sounds;

public sealed class GameSoundTests
{
    /// <summary>Set to a folder to have every clip written there as a WAV file for listening and measuring.</summary>
    private const string DumpFolderVariable = "TURNKEY_SOUND_DUMP";

    /// <summary>No effect may be this much quieter than the loudest, or it would be lost beside it.</summary>
    private const float WidestSpreadDecibels = 8f;

    public static TheoryData<string> ClipNames => [.. GameSounds.All.Select(c => c.Name)];

    /// <summary>
    /// Single throws on a missing or repeated name, so clip names have to be unique.
    /// </summary>
    private static AudioClip Named(string name) => GameSounds.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Each_clip_fills_its_stated_length_and_stays_under_the_peak_ceiling(string name)
    {
        var clip = Named(name);
        var samples = clip.Samples;

        Assert.Equal(clip.SampleCount, samples.Length);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a clip that is nearly silent; the extra 0.01 dB allows for
        // rounding at the ceiling.
        Assert.InRange(Levels.ToDecibels(Levels.Peak(samples)), -12f, Loudness.PeakCeiling + 0.01f);
        // The theme may end on a louder sample because it loops into its own start.
        Assert.True(MathF.Abs(samples[^1]) < 0.01f || clip == GameSounds.MainTheme, "an effect must fade out, not stop on a click");

        // An unset or empty variable skips the export. It comes after the assertions, so a clip
        // that fails them is not written.
        if (Environment.GetEnvironmentVariable(DumpFolderVariable) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            WavFile.Write(Path.Combine(folder, $"{name.Replace(' ', '-')}.wav"), clip);
        }
    }

    [Fact]
    public void The_effects_sit_within_a_few_decibels_of_each_other()
    {
        var effects = GameSounds.All.Where(c => c != GameSounds.MainTheme).ToList();
        var loudness = effects.Select(c => Levels.ToDecibels(Levels.Rms(c.Samples))).ToList();
        // With the loudest effect at -14 dB, the quietest may be no lower than -22 dB.
        Assert.True(loudness.Max() - loudness.Min() <= WidestSpreadDecibels, string.Join(", ", loudness));
        Assert.InRange(Levels.ToDecibels(Levels.Rms(GameSounds.MainTheme.Samples)), Loudness.Music - 3f, Loudness.Music + 0.5f);
    }

    [Fact]
    public void The_theme_joins_its_end_to_its_start_without_a_jump()
    {
        var samples = GameSounds.MainTheme.Samples;
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        var seam = MathF.Abs(samples[0] - samples[^1]);
        // The seam is judged against the theme's own movement: if neighbouring samples differ by
        // at most 0.1, the jump from last to first may be at most 0.05.
        Assert.True(seam <= largestStep * 0.5f, $"seam {seam}, largest step inside {largestStep}");
        Assert.InRange(GameSounds.MainTheme.Length, 20f, 30f);
    }

    [Fact]
    public void Footstep_takes_differ_and_each_surface_has_its_own_set()
    {
        foreach (var surface in Enum.GetValues<FootstepSurface>())
        {
            var takes = GameSounds.Footsteps(surface).Takes;
            Assert.True(takes.Count >= 3);
            for (var i = 1; i < takes.Count; i++)
            {
                // Arrays are compared by content here, so a copy of the first take under another
                // name would fail.
                Assert.NotEqual(takes[0].Samples, takes[i].Samples);
            }
        }

        Assert.NotSame(GameSounds.Footsteps(FootstepSurface.Tile), GameSounds.Footsteps(FootstepSurface.Asphalt));
    }
}
