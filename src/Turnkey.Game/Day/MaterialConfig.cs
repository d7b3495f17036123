using Turnkey.Engine.Rendering;

namespace Turnkey.Game.Day;

/// <summary>
/// A material whose main colour a time of day sets. The material is matched by name among those the environment
/// was given, so the blend acts on the scene's own instance, not on this one.
/// </summary>
public sealed record MaterialConfig(Material Material, Color32 AlbedoColor);
