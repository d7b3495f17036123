using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Core.Logging;

namespace Turnkey.Game.Day;

/// <summary>
/// Moves the prison's light through the day: each day starts at the first time of day, and each stage that moves
/// the time on blends the sky, its light and the chosen materials to the next one.
/// </summary>
public sealed class EnvironmentController : Component
{
    public const float DefaultDuration = 2f;

    private readonly Dictionary<string, Material> registeredMaterials = [];

    public required EnvironmentConfig EnvConfig { get; init; }

    /// <summary>Seconds every blend from one time of day to the next takes.</summary>
    public float Duration { get; init; } = DefaultDuration;

    /// <summary>Which time of day the light is at, or going to.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>
    /// Takes the materials of <paramref name="renderers"/> as the ones the times of day colour, each under its name.
    /// The names must differ, every material a time of day names must be among them, and none may be static
    /// geometry, whose colours are merged in once: each fault is logged, and the material it concerns left alone.
    /// </summary>
    public void Init(IReadOnlyList<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            var material = renderer.Material;
            if (renderer.IsStatic)
            {
                MVDebug.LogError($"{renderer.Name} is static, so the time of day cannot change the colour of {material.Name}", MVLogLayers.Environment);
            }
            else if (registeredMaterials.TryGetValue(material.Name, out var known) && !ReferenceEquals(known, material))
            {
                MVDebug.LogError($"Two materials are named {material.Name}; the time of day colours the first", MVLogLayers.Environment);
            }
            else
            {
                registeredMaterials[material.Name] = material;
            }
        }

        var missing = EnvConfig.TimeOfDayConfigs
            .SelectMany(time => time.MaterialConfigs)
            .Select(config => config.Material.Name)
            .Where(name => !registeredMaterials.ContainsKey(name))
            .Distinct()
            .ToList();
        if (missing.Count > 0)
        {
            MVDebug.LogError($"The times of day colour materials no renderer was given for: {string.Join(", ", missing)}", MVLogLayers.Environment);
        }
    }

    /// <summary>Brings the first time of day, as a day starts or resumes; an inactive environment keeps its light.</summary>
    public void StartDay()
    {
        if (GameObject.ActiveInHierarchy)
        {
            SetCurrent();
        }
    }

    /// <summary>Moves on to the next time of day, after the last back to the first; an inactive environment keeps its light.</summary>
    public void SetNextDayTime()
    {
        if (GameObject.ActiveInHierarchy)
        {
            SetNext();
        }
    }

    /// <summary>
    /// Brings the time of day a resumed day had reached, at once: the light shows it from the first frame, and the
    /// blend of the stage that starts next sets out from it.
    /// </summary>
    public void SetDayTime(int index)
    {
        var count = EnvConfig.TimeOfDayConfigs.Count;
        if (!GameObject.ActiveInHierarchy || count == 0)
        {
            return;
        }

        CurrentIndex = ((index % count) + count) % count;
        Apply(0f);
    }

    public void SetNext()
    {
        var count = EnvConfig.TimeOfDayConfigs.Count;
        CurrentIndex = CurrentIndex + 1 < count ? CurrentIndex + 1 : 0;
        Apply();
    }

    public void SetPrevious()
    {
        var count = EnvConfig.TimeOfDayConfigs.Count;
        CurrentIndex = CurrentIndex > 0 ? CurrentIndex - 1 : Math.Max(count - 1, 0);
        Apply();
    }

    public void SetCurrent()
    {
        CurrentIndex = 0;
        Apply();
    }

    protected override void Update()
    {
        if (EnvConfig.AnimateRotation)
        {
            RenderSettings.SkyRotation += EnvConfig.RotationSpeed * Time.DeltaTime;
        }
    }

    /// <summary>
    /// Blends every value of the current time of day in at once, over <see cref="Duration"/>. A blend still running
    /// goes on: where both move one value the newer writes last each frame, so it wins, and a value the new time
    /// keeps as it is still reaches the end the older one set out for.
    /// </summary>
    private void Apply() => Apply(Duration);

    private void Apply(float duration)
    {
        var times = EnvConfig.TimeOfDayConfigs;
        if (CurrentIndex < 0 || CurrentIndex >= times.Count)
        {
            return;
        }

        var time = times[CurrentIndex];
        var blend = Tween.Sequence();
        foreach (var config in time.MaterialConfigs)
        {
            if (registeredMaterials.TryGetValue(config.Material.Name, out var material))
            {
                blend.Join(Tween.To(() => material.Tint, value => material.Tint = value, config.AlbedoColor, duration));
            }
        }

        if (!time.UseCurrentExposure)
        {
            blend.Join(Tween.To(() => RenderSettings.SkyExposure, value => RenderSettings.SkyExposure = value, time.SkyboxExposure, duration));
        }

        if (!time.UseCurrentTint)
        {
            var sky = time.SkyboxTint;
            blend.Join(Tween.To(() => RenderSettings.SkyTop, value => RenderSettings.SkyTop = value, sky.Top, duration))
                .Join(Tween.To(() => RenderSettings.SkyHorizon, value => RenderSettings.SkyHorizon = value, sky.Horizon, duration))
                .Join(Tween.To(() => RenderSettings.SkyGround, value => RenderSettings.SkyGround = value, sky.Ground, duration))
                .Join(Tween.To(() => RenderSettings.SunColor, value => RenderSettings.SunColor = value, sky.Sun, duration))
                .Join(Tween.To(() => RenderSettings.Ambient, value => RenderSettings.Ambient = value, sky.Ambient, duration))
                .Join(Tween.To(() => RenderSettings.FogColor, value => RenderSettings.FogColor = value, sky.Fog, duration));
        }

        blend.SetLink(this);
    }
}
