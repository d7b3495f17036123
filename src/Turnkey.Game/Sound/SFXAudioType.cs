namespace Turnkey.Game.Sound;

/// <summary>Which volume a sound source follows: interface and world sounds the sound volume, the theme the music volume.</summary>
public enum SFXAudioType
{
    GUI = 0,
    MainTheme = 1,
    Environmental = 2,
}
