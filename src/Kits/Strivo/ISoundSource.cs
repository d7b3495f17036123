namespace Strivo;

/// <summary>Plays the body's own sounds; found on the player's object, and the body is silent without one.</summary>
public interface ISoundSource
{
    void PlayOneShot(ISoundClip clip);
}
