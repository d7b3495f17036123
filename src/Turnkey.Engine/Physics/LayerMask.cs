namespace Turnkey.Engine.Physics;

/// <summary>A set of the 32 physics layers.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>Every layer but "Ignore Raycast" (layer 2), as ray casts use by default.</summary>
    public static readonly LayerMask DefaultRaycastLayers = new(~(1 << Layers.IgnoreRaycast));

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
}

/// <summary>The engine's own layers; the game names the rest.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
}
