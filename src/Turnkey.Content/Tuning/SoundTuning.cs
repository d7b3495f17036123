using Turnkey.Content.Sounds;
using Turnkey.Engine.Audio;
using Turnkey.Game.Sound;

namespace Turnkey.Content.Tuning;

/// <summary>The named sound effects the game plays, with their loudness and reach.</summary>
public static class SoundTuning
{
    public const string DoorOpen = "Door open";
    public const string DoorClose = "Door close";
    public const string LockClick = "Lock click";
    public const string GatesLever = "Gates lever";
    public const string Alarm = "Alarm";

    /// <summary>Doors are heard across a room and faintly through the next one.</summary>
    private const float DoorReach = 30f;

    /// <summary>The alarm is meant to be heard from anywhere in the prison.</summary>
    private const float AlarmReach = 80f;

    public static readonly SFXConfigsSet Effects = new()
    {
        Configs =
        [
            World(DoorOpen, FixtureSounds.DoorOpen, DoorReach),
            World(DoorClose, FixtureSounds.DoorClose, DoorReach),
            World(LockClick, FixtureSounds.LockClick, DoorReach),
            World(GatesLever, FixtureSounds.Lever, DoorReach),
            World(Alarm, FixtureSounds.Alarm, AlarmReach),
        ],
    };

    private static SFXAudioConfig World(string name, AudioClip clip, float reach) => new()
    {
        ConfigName = name,
        Clip = new Clip(clip),
        RolloffMode = AudioRollOff.Linear,
        MinDistance = 2f,
        MaxDistance = reach,
    };
}
