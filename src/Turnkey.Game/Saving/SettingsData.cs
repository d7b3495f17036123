namespace Turnkey.Game.Saving;

/// <summary>The settings the settings popover shows: look sensitivity and the two volumes.</summary>
public sealed record SettingsData(float Sensitivity, float MusicVolume, float SoundVolume);
