using Turnkey.Engine.Physics;

namespace Turnkey.Game.World;

/// <summary>The physics layers of the prison's movers, beside the engine's own.</summary>
public static class PrisonLayers
{
    /// <summary>The guard's body.</summary>
    public const int Guard = 8;

    /// <summary>The prisoners' bodies.</summary>
    public const int Prisoners = 9;

    /// <summary>
    /// The shape that the guard aims at on a prisoner or a money pickup. It collides with nothing, so it never stands in
    /// anyone's way.
    /// </summary>
    public const int Aim = 10;

    /// <summary>A prisoner's cell tracker, which hears only <see cref="CellVolumes"/>.</summary>
    public const int CellTracker = 11;

    /// <summary>The whole-cell volumes that a prisoner's cell tracker hears.</summary>
    public const int CellVolumes = 12;

    /// <summary>
    /// The boxes that stand for a row of bars: they stop every body, but the guard's aim passes between the bars,
    /// as his eye does, to whoever stands behind them.
    /// </summary>
    public const int Bars = 13;

    /// <summary>Walls that stop the guard alone, such as the one in the exit's doorway; the floor is baked through them.</summary>
    public const int GuardBarrier = 14;

    private const int LayerCount = 32;

    /// <summary>Has <see cref="Aim"/> collide with no layer at all; each template with an aim shape calls it as it builds.</summary>
    public static void KeepAimClear()
    {
        for (var layer = 0; layer < LayerCount; layer++)
        {
            Physics.IgnoreLayerCollision(Aim, layer);
        }
    }
}
