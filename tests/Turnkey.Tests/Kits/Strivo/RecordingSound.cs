using Strivo;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>Remembers each sound the body played.</summary>
internal sealed class RecordingSound : Component, ISoundSource
{
    public List<string> Played { get; } = [];

    public void PlayOneShot(ISoundClip clip) => Played.Add(clip.Name);
}
