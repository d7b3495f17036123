namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>Pitch glides.</summary>
public static class Sweep
{
    /// <summary>From one pitch to another in equal musical steps; <paramref name="progress"/> runs 0 to 1.</summary>
    public static float Exponential(float fromHertz, float toHertz, float progress) =>
        fromHertz * MathF.Pow(toHertz / fromHertz, Math.Clamp(progress, 0f, 1f));
}
