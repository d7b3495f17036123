/*
 * Shows or hides the court and lends its benches out one at a time. Start puts each bench in the
 * free list, GetFreeBarbell draws one at random, and SetBarbellFree must return it before it can
 * be drawn again.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.World.Facilities;

/// <summary>The barbells court: its benches, handed out at random to prisoners who train.</summary>
public sealed class BarbellsCourt : Component, IPurchasablePrisonObjectHandler
{
    private readonly StationList<Barbell> _freeBarbells = new();

    public required GameObject View { get; init; }

    public required IReadOnlyList<Barbell> Barbells { get; init; }

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        View.SetActive(isBuilt);
        if (!isBuilt)
        {
            return;
        }

        // Reached only when built; without animation the bar is laid on its rest at once.
        foreach (var barbell in Barbells)
        {
            barbell.SetBuilt(isAnimated);
        }
    }

    public Barbell? GetFreeBarbell() => _freeBarbells.Take();

    public void SetBarbellFree(Barbell barbell) => _freeBarbells.GiveBack(barbell);

    protected override void Start() => _freeBarbells.Fill(Barbells);
}
