using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners;

/// <summary>The prisoner's particle effects: smell, hits, the knock-out, the medicine's splash, sleep and the change of clothes.</summary>
public sealed class PrisonerEffects : Component
{
    public void SetSmellEffectActive(bool isActive)
    {
    }

    public void SetSleepEffectActive(bool isActive)
    {
    }

    public void PlayHitEffect(Vector3 hitPosition)
    {
    }

    public void PlayKnockedEffect()
    {
    }

    public void StopKnockedEffect()
    {
    }

    public void PlayFoofSplashEffect()
    {
    }

    public void PlayClothesChangedEffect()
    {
    }
}
