using Turnkey.Content.Tuning;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;

namespace Turnkey.Content.People;

/// <summary>The prisoner's particle effects: small puffs of coloured squares, each telling its moment at a glance.</summary>
internal static class PrisonerTemplateEffects
{
    /// <summary>Green wisps rising slowly off a prisoner who needs a wash.</summary>
    public static readonly Template Smell = new("Prisoner Smell", () => Looping(
        "Prisoner Smell", [Palette.SmellGreen, Palette.SmellOlive], count: 6, lifetime: 1.4f, speed: (0.2f, 0.5f), upward: 0.9f, size: 0.07f, gravity: -0.6f, interval: 0.5f));

    /// <summary>Pale flakes drifting up from a sleeper's head, in time with his snores.</summary>
    public static readonly Template Sleep = new("Prisoner Sleep", () => Looping(
        "Prisoner Sleep", [Palette.SleepBlue, Palette.SignWords], count: 3, lifetime: 1.8f, speed: (0.15f, 0.35f), upward: 0.95f, size: 0.09f, gravity: -0.3f, interval: 1.2f));

    /// <summary>The fizz of medicine taken.</summary>
    public static readonly Template Splash = new("Prisoner Splash", () =>
    {
        var splash = new GameObject("Prisoner Splash");
        splash.Add(Burst([Palette.SplashFizz, Palette.SleepBlue], count: 18, lifetime: 0.6f, speed: (1f, 2.2f), upward: 0.7f, size: 0.05f));
        return splash;
    });

    /// <summary>The puffs where blows land: a white flash and a yellow one.</summary>
    public static ParticleBurst[] Hits(GameObject holder) =>
    [
        holder.AddChild("Hit Flash").Add(Burst([Palette.HitWhite, Palette.HitYellow], count: 10, lifetime: 0.3f, speed: (1.5f, 3f), upward: 0.3f, size: 0.06f)),
        holder.AddChild("Hit Spark").Add(Burst([Palette.HitYellow, Palette.StarYellow], count: 8, lifetime: 0.35f, speed: (1f, 2.5f), upward: 0.5f, size: 0.05f)),
    ];

    /// <summary>Stars circling up off a knocked-out prisoner's head.</summary>
    public static LoopingParticles Knocked(GameObject holder)
    {
        var stars = holder.AddChild("Knocked Stars");
        var burst = stars.Add(Burst([Palette.StarYellow, Palette.HitWhite], count: 5, lifetime: 0.9f, speed: (0.3f, 0.6f), upward: 0.6f, size: 0.08f, gravity: -0.2f));
        var loop = stars.Add(new LoopingParticles { Burst = burst, Interval = 0.45f, PlayOnEnable = false });
        return loop;
    }

    /// <summary>The orange swirl of a change of clothes.</summary>
    public static ParticleBurst Clothes(GameObject holder) =>
        holder.AddChild("Clothes Swirl").Add(Burst([Palette.ClothesSwirl, Palette.WorksWhite], count: 30, lifetime: 0.8f, speed: (1.5f, 3f), upward: 0.4f, size: 0.08f));

    private static GameObject Looping(string name, Color32[] colours, int count, float lifetime, (float Min, float Max) speed, float upward, float size, float gravity, float interval)
    {
        var effect = new GameObject(name);
        var burst = effect.Add(Burst(colours, count, lifetime, speed, upward, size, gravity));
        effect.Add(new LoopingParticles { Burst = burst, Interval = interval });
        return effect;
    }

    private static ParticleBurst Burst(Color32[] colours, int count, float lifetime, (float Min, float Max) speed, float upward, float size, float gravity = 9.81f) => new()
    {
        Colors = colours,
        Count = count,
        Lifetime = lifetime,
        MinSpeed = speed.Min,
        MaxSpeed = speed.Max,
        UpwardBias = upward,
        Size = size,
        Gravity = gravity,
    };
}
