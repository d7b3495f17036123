using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. The most recently enabled listener is the one heard.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listening = [];

    /// <summary>The listener that hears, or none.</summary>
    public static AudioListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    protected internal override void OnEnable() => Listening.Add(this);

    protected internal override void OnDisable() => Listening.Remove(this);

    internal static void Reset() => Listening.Clear();

    static AudioListener() => Hosting.EngineStatics.Register(Reset);
}
