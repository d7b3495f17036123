using Turnkey.Engine.Particles;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the guitar a prisoner plays in the yard, with notes rising while he plays.</summary>
public sealed class Guitar : PickableObject
{
    /// <summary>The tune he plays.</summary>
    public SFXAudioSource? SfxAudioSource { get; init; }

    /// <summary>The notes that rise from the strings while it is played.</summary>
    public ParticleBurst? Effect { get; init; }

    public void SetEffectActive(bool isActive)
    {
        if (Effect is not { } effect)
        {
            return;
        }

        if (isActive)
        {
            effect.GameObject.SetActive(true);
            effect.Play();
            return;
        }

        effect.Stop();
        effect.GameObject.SetActive(false);
    }
}
