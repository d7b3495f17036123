using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Audio;

/// <summary>The player's volumes, each 0 to 1: master over everything, and one each for music and sound effects.</summary>
public static class AudioVolumes
{
    private static float master = 1f;
    private static float music = 1f;
    private static float sound = 1f;

    static AudioVolumes() => EngineStatics.Register(Reset);

    public static float Master
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    public static float Music
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    public static float Sound
    {
        get => sound;
        set => sound = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Master times the group's volume.</summary>
    public static float Of(AudioGroup group) => master * (group == AudioGroup.Music ? music : sound);

    internal static void Reset()
    {
        master = 1f;
        music = 1f;
        sound = 1f;
    }
}
