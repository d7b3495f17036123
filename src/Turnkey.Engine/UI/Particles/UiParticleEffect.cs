using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.UI.Particles;

/// <summary>
/// A recipe for a burst of interface particles: how many, how they are thrown, how long they live and how they
/// look. Distances are canvas units and angles degrees, counter-clockwise from the right, so 90 throws straight up.
/// A view plays it as many times as asked; the recipe itself never changes.
/// </summary>
public sealed class UiParticleEffect
{
    public required string Name { get; init; }

    public int Count { get; init; } = 12;

    /// <summary>Seconds each particle lives, drawn between these two.</summary>
    public float MinLifetime { get; init; } = 0.5f;

    public float MaxLifetime { get; init; } = 0.8f;

    /// <summary>Starting speeds in canvas units a second, drawn between these two.</summary>
    public float MinSpeed { get; init; } = 220f;

    public float MaxSpeed { get; init; } = 420f;

    /// <summary>The middle of the throw.</summary>
    public float Direction { get; init; } = 90f;

    /// <summary>The width of the throw around <see cref="Direction"/>; 360 throws all round.</summary>
    public float Spread { get; init; } = 360f;

    /// <summary>Pull down the canvas, units a second squared.</summary>
    public float Gravity { get; init; } = 500f;

    /// <summary>The share of its speed a particle loses each second to the air.</summary>
    public float Drag { get; init; } = 2.5f;

    /// <summary>Width of a particle at birth, canvas units; each one is drawn between this and <see cref="SizeJitter"/> smaller.</summary>
    public float StartSize { get; init; } = 22f;

    /// <summary>The share of <see cref="StartSize"/> by which a particle may be born smaller.</summary>
    public float SizeJitter { get; init; } = 0.4f;

    /// <summary>Width at the end of its life, as a share of its birth size: particles shrink toward it.</summary>
    public float EndSizeFactor { get; init; }

    /// <summary>The share of its life after which a particle starts to fade out.</summary>
    public float FadeFrom { get; init; } = 0.4f;

    /// <summary>Particles pick one of these colours each; the sprite or soft dot is tinted by it.</summary>
    public IReadOnlyList<Color32> Colors { get; init; } = [Color32.White];

    /// <summary>The picture of each particle, or none for a soft round dot.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>With an attractor: seconds of free flight before the pull starts.</summary>
    public float AttractDelay { get; init; } = 0.25f;

    /// <summary>With an attractor: seconds from the start of the pull to arrival, so every particle lands on time.</summary>
    public float AttractSeconds { get; init; } = 0.45f;
}
