namespace Turnkey.Engine.Scenes;

/// <summary>
/// The one test of whether an object still counts: a destroyed object, or a component of one, is absent
/// even while a reference to it survives.
/// </summary>
public static class Existence
{
    public static bool Exists(this GameObject? gameObject) => gameObject is { IsDestroyed: false };

    public static bool Exists(this Component? component) =>
        component is { IsDestroyed: false } && component.GameObject.Exists();
}
