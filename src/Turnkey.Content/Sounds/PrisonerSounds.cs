using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;
using Turnkey.Game.Sound;

namespace Turnkey.Content.Sounds;

/// <summary>
/// Every sound a prisoner makes, as clips and as the named sound configurations his sound sources play. Sounds of
/// which he has several takes pick one at random each time, so a yard full of men never sounds like one man.
/// </summary>
public static class PrisonerSounds
{
    public const string Step = "Prisoner step";
    public const string Punch = "Prisoner punch";
    public const string PunchMiss = "Prisoner punch miss";
    public const string Fall = "Prisoner fall";
    public const string GetUp = "Prisoner get up";
    public const string Murmur = "Prisoner murmur";
    public const string Cheer = "Prisoner cheer";
    public const string Ow = "Prisoner ow";
    public const string Snore = "Prisoner snore";
    public const string BlowOut = "Prisoner blow out";
    public const string Splash = "Prisoner splash";

    /// <summary>Prisoners walk softer than the guard, whose own steps are right under his ears.</summary>
    private const float StepLoudness = Loudness.Footstep - 3f;

    /// <summary>Talk is steady sound, so it is set a little under the short knocks and clicks to seem as loud as they do.</summary>
    private const float MurmurLoudness = Loudness.Body - 3f;

    /// <summary>A cheer or a yelp is meant to stand out of the murmur.</summary>
    private const float ShoutLoudness = Loudness.Body - 1f;

    /// <summary>A sleeper is a quiet thing; loud enough to be found in the cell, not across the hall.</summary>
    private const float SnoreLoudness = Loudness.Footstep - 2f;

    private const float BreathLoudness = Loudness.Interface;

    /// <summary>Steps and breaths are heard close by.</summary>
    private const float NearReach = 12f;

    /// <summary>Talk carries across a talk circle and a little beyond.</summary>
    private const float VoiceReach = 15f;

    /// <summary>A fight is heard across the yard.</summary>
    private const float FightReach = 22f;

    /// <summary>Snoring is heard in the cell and just outside it.</summary>
    private const float SnoreReach = 8f;

    /// <summary>Within this distance a sound plays at its full loudness.</summary>
    private const float MinDistance = 2f;

    private const int StepTakes = 4;
    private const int PunchTakes = 3;
    private const int MissTakes = 2;
    private const int CheerTakes = 2;
    private const int OwTakes = 2;
    private const int MurmurTunes = 3;

    public static SoundSet Steps { get; } = Takes(Step, StepTakes, PrisonerSoundEffects.StepSeconds, PrisonerSoundEffects.Step, StepLoudness);

    public static SoundSet Punches { get; } = Takes(Punch, PunchTakes, PrisonerSoundEffects.PunchSeconds, PrisonerSoundEffects.Punch, Loudness.Body);

    public static SoundSet Misses { get; } = Takes(PunchMiss, MissTakes, PrisonerSoundEffects.MissSeconds, PrisonerSoundEffects.Miss, Loudness.Interface);

    public static AudioClip FallClip { get; } = Clip(Fall, PrisonerSoundEffects.FallSeconds, PrisonerSoundEffects.Fall, Loudness.Body);

    public static AudioClip GetUpClip { get; } = Clip(GetUp, PrisonerSoundEffects.GetUpSeconds, PrisonerSoundEffects.GetUp, BreathLoudness);

    /// <summary>Three tunes in each of the three voices.</summary>
    public static SoundSet Murmurs { get; } = new(Murmur, [.. Enumerable.Range(0, PrisonerSoundEffects.VoicePitches.Length * MurmurTunes).Select(MurmurTake)]);

    public static SoundSet Cheers { get; } = Takes(Cheer, CheerTakes, PrisonerSoundEffects.CheerSeconds, PrisonerSoundEffects.Cheer, ShoutLoudness);

    public static SoundSet Ows { get; } = Takes(Ow, OwTakes, PrisonerSoundEffects.OwSeconds, PrisonerSoundEffects.Ow, ShoutLoudness);

    public static AudioClip SnoreLoop { get; } = Clip(Snore, PrisonerSoundEffects.SnoreLoopSeconds, PrisonerSoundEffects.SnoreLoop, SnoreLoudness);

    public static AudioClip BlowOutClip { get; } = Clip(BlowOut, PrisonerSoundEffects.BlowOutSeconds, PrisonerSoundEffects.BlowOut, BreathLoudness);

    public static AudioClip SplashClip { get; } = Clip(Splash, PrisonerSoundEffects.SplashSeconds, PrisonerSoundEffects.Splash, Loudness.Interface);

    /// <summary>Every clip, for the catalogue of the game's sounds.</summary>
    public static IEnumerable<AudioClip> All =>
    [
        .. Steps.Takes, .. Punches.Takes, .. Misses.Takes, FallClip, GetUpClip, .. Murmurs.Takes, .. Cheers.Takes, .. Ows.Takes,
        SnoreLoop, BlowOutClip, SplashClip,
    ];

    /// <summary>The sound configurations a prisoner's sources name, heard in the world around him.</summary>
    public static SFXAudioConfig[] Configs { get; } =
    [
        World(Step, Steps, NearReach),
        World(Punch, Punches, FightReach),
        World(PunchMiss, Misses, FightReach),
        World(Fall, FallClip, FightReach),
        World(GetUp, GetUpClip, NearReach),
        World(Murmur, Murmurs, VoiceReach),
        World(Cheer, Cheers, FightReach),
        World(Ow, Ows, FightReach),
        World(Snore, SnoreLoop, SnoreReach),
        World(BlowOut, BlowOutClip, NearReach),
        World(Splash, SplashClip, NearReach),
    ];

    private static AudioClip MurmurTake(int index)
    {
        var voice = index / MurmurTunes;
        var tune = index % MurmurTunes;
        return Clip($"{Murmur} {index + 1}", PrisonerSoundEffects.MurmurSeconds, () => PrisonerSoundEffects.Murmur(voice, tune), MurmurLoudness);
    }

    private static AudioClip Clip(string name, float seconds, Func<float[]> render, float loudness) =>
        new(name, seconds, () => Levels.Normalise(render(), loudness, Loudness.PeakCeiling));

    private static SoundSet Takes(string name, int count, float seconds, Func<int, float[]> render, float loudness)
    {
        var takes = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            var take = i + 1;
            takes[i] = Clip($"{name} {take}", seconds, () => render(take), loudness);
        }

        return new SoundSet(name, takes);
    }

    private static SFXAudioConfig World(string name, SoundSet set, float reach) => new()
    {
        ConfigName = name,
        IsRandomFromArray = true,
        Clips = [.. set.Takes.Select(take => new Clip(take))],
        RolloffMode = AudioRollOff.Linear,
        MinDistance = MinDistance,
        MaxDistance = reach,
    };

    private static SFXAudioConfig World(string name, AudioClip clip, float reach) => new()
    {
        ConfigName = name,
        Clip = new Clip(clip),
        RolloffMode = AudioRollOff.Linear,
        MinDistance = MinDistance,
        MaxDistance = reach,
    };
}
