using System.Numerics;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// The prisoner's particle effects: the smell of a prisoner who needs a wash, the puffs where blows land, the stars
/// of a knock-out, the medicine's splash, sleep and the flurry of a change of clothes. The smell and sleep copies
/// are made once from their templates under their points and start switched off.
/// </summary>
public sealed class PrisonerEffects : Component
{
    private readonly List<GameObject> _poisonEffects = [];
    private GameObject? _foofSplashEffect;
    private GameObject? _sleepEffect;
    private bool _isMade;

    public required Template PoisonEffect { get; init; }

    public required IReadOnlyList<Transform> PoisonPoints { get; init; }

    /// <summary>Where blows land, each with the child points a puff shows at.</summary>
    public required IReadOnlyList<Transform> HitPoints { get; init; }

    public required IReadOnlyList<ParticleBurst> HitEffects { get; init; }

    public required LoopingParticles KnockedEffect { get; init; }

    public required Template FoofSplashEffect { get; init; }

    public required Transform FoofSplashPoint { get; init; }

    public required Template SleepEffect { get; init; }

    public required Transform SleepPoint { get; init; }

    public required ParticleBurst TornadoEffect { get; init; }

    public IReadOnlyList<GameObject> SmellInstances => _poisonEffects;

    public GameObject? SleepInstance => _sleepEffect;

    public GameObject? LastSplashInstance => _foofSplashEffect;

    public void SetSmellEffectActive(bool isActive)
    {
        MakeCopies();
        foreach (var smell in _poisonEffects)
        {
            smell.SetActive(isActive);
        }
    }

    public void SetSleepEffectActive(bool isActive)
    {
        MakeCopies();
        _sleepEffect?.SetActive(isActive);
    }

    /// <summary>A puff at a random child of the hit point nearest the blow, from a random one of the hit effects.</summary>
    public void PlayHitEffect(Vector3 hitPosition)
    {
        if (HitPoints.Count == 0 || HitEffects.Count == 0)
        {
            return;
        }

        var nearest = HitPoints[0];
        var nearestDistance = Vector3.DistanceSquared(nearest.Position, hitPosition);
        for (var i = 1; i < HitPoints.Count; i++)
        {
            var distance = Vector3.DistanceSquared(HitPoints[i].Position, hitPosition);
            if (distance < nearestDistance)
            {
                nearest = HitPoints[i];
                nearestDistance = distance;
            }
        }

        var at = nearest.ChildCount > 0 ? nearest.GetChild(GameRandom.Cosmetic.Range(0, nearest.ChildCount)) : nearest;
        var effect = HitEffects[GameRandom.Cosmetic.Range(0, HitEffects.Count)];
        Place(effect.Transform, at);
        effect.Play();
    }

    public void PlayKnockedEffect() => KnockedEffect.Play();

    public void StopKnockedEffect() => KnockedEffect.Stop();

    public void PlayFoofSplashEffect()
    {
        var splash = FoofSplashEffect.Instantiate(GameObject.Scene ?? throw new InvalidOperationException($"{Name} is not in a scene"), FoofSplashPoint);
        Place(splash.Transform, FoofSplashPoint);
        _foofSplashEffect = splash;
        foreach (var burst in splash.GetComponentsInChildren<ParticleBurst>())
        {
            burst.Play();
        }
    }

    public void PlayClothesChangedEffect() => TornadoEffect.Play();

    protected override void Awake() => MakeCopies();

    private static void Place(Transform effect, Transform at)
    {
        effect.SetParent(at, keepWorld: false);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalRotation = Quaternion.Identity;
    }

    private static GameObject MakeOff(Template template, Transform at)
    {
        var copy = template.Build();
        copy.SetActive(false);
        Place(copy.Transform, at);
        return copy;
    }

    private void MakeCopies()
    {
        if (_isMade)
        {
            return;
        }

        _isMade = true;
        foreach (var point in PoisonPoints)
        {
            _poisonEffects.Add(MakeOff(PoisonEffect, point));
        }

        _sleepEffect = MakeOff(SleepEffect, SleepPoint);
    }
}
