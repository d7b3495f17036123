/*
 * Shows the boxing court once it is built and lends out its bags. Start fills the free list,
 * GetBag takes a random bag off it, and SetBagFree puts the bag back for the next boxer.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The boxing court: its bags, handed out at random to prisoners who box.</summary>
public sealed class PunchingBagsCourt : Component, IPurchasablePrisonObjectHandler
{
    private readonly StationList<PunchingBag> _freeBags = new();

    public required GameObject ViewObject { get; init; }

    public IReadOnlyList<BuildAnimator> ViewsAnimators { get; init; } = [];

    public required IReadOnlyList<PunchingBag> Bags { get; init; }

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        ViewObject.SetActive(isBuilt);
        if (!isAnimated)
        {
            return;
        }

        foreach (var animator in ViewsAnimators)
        {
            animator.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }

    /// <summary>
    /// Null when no bag is free; with three bags, a fourth call before any return gets null.
    /// </summary>
    public PunchingBag? GetBag() => _freeBags.Take();

    public void SetBagFree(PunchingBag bag) => _freeBags.GiveBack(bag);

    protected override void Start() => _freeBags.Fill(Bags);
}
