namespace Turnkey.Engine.Scenes;

/// <summary>
/// How to build a scene: a name and a builder that fills the scene in steps, yielding its progress from 0 to 1
/// after each, so that a loading screen can show it.
/// </summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<float>> Build);
