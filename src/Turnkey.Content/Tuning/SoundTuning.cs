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
    public const string BatonSwing = "Baton swing";
    public const string BatonHit = "Baton hit";
    public const string Take = "Take";
    public const string Give = "Give";
    public const string Throw = "Throw";
    public const string Walking = "Walking";
    public const string GuardHit = "Guard hit";
    public const string GuardDown = "Guard down";
    public const string DefeatSting = "Defeat sting";
    public const string PunchingBagHit = "Punching bag hit";
    public const string PunchingBagSeries = "Punching bag series";
    public const string ToiletFlush = "Toilet flush";
    public const string TaskComplete = "Task complete";

    /// <summary>The guard's own sounds play at his ears; this only has to cover his reach.</summary>
    private const float HandsReach = 10f;

    /// <summary>Doors are heard across a room and faintly through the next one.</summary>
    private const float DoorReach = 30f;

    /// <summary>A court's sounds carry across the yard but not into the rooms beyond it.</summary>
    private const float CourtReach = 20f;

    /// <summary>A flush is heard in its cell and along the hall outside it.</summary>
    private const float CellReach = 15f;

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
            World(BatonSwing, HandSounds.BatonSwing, HandsReach),
            World(BatonHit, HandSounds.BatonHit, HandsReach),
            World(Take, HandSounds.Take, HandsReach),
            World(Give, HandSounds.Give, HandsReach),
            World(Throw, HandSounds.Throw, HandsReach),
            World(Walking, HandSounds.Walking, HandsReach),
            World(GuardHit, CombatSounds.TakeHit, HandsReach),
            World(GuardDown, CombatSounds.KnockedDown, HandsReach),
            Interface(DefeatSting, CombatSounds.DefeatSting),
            World(PunchingBagHit, FacilitySounds.BagHit, CourtReach),
            World(PunchingBagSeries, FacilitySounds.BagSeries, CourtReach),
            World(ToiletFlush, FacilitySounds.ToiletFlush, CellReach),
            Interface(TaskComplete, ScreenSounds.TaskComplete),
            .. PrisonerSounds.Configs,
        ],
    };

    /// <summary>A sound of the screens, played flat by its interface source.</summary>
    private static SFXAudioConfig Interface(string name, AudioClip clip) => new() { ConfigName = name, Clip = new Clip(clip) };

    private static SFXAudioConfig World(string name, AudioClip clip, float reach) => new()
    {
        ConfigName = name,
        Clip = new Clip(clip),
        RolloffMode = AudioRollOff.Linear,
        MinDistance = 2f,
        MaxDistance = reach,
    };
}
