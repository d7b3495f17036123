using Turnkey.Engine.Audio;

namespace Turnkey.Game.Sound;

/// <summary>One sound clip a sound configuration can play.</summary>
public readonly record struct Clip(AudioClip? AudioClip);
