using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The horizontal-bar court: its high bars and its parallel bars, handed out at random.</summary>
public sealed class HorizontalBarCourt : Component, IPurchasablePrisonObjectHandler
{
    private readonly StationList<Transform> _freeObjects = new();

    public required GameObject View { get; init; }

    public BuildAnimator? ViewsAnimators { get; init; }

    public required IReadOnlyList<Transform> HorizontalBars { get; init; }

    public required IReadOnlyList<Transform> Bars { get; init; }

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        View.SetActive(isBuilt);
        if (isAnimated)
        {
            ViewsAnimators?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }

    public Transform? GetBar() => _freeObjects.Take();

    public void SetBarFree(Transform bar) => _freeObjects.GiveBack(bar);

    /// <summary>Whether the station is one of the high bars (rather than the parallel bars).</summary>
    public bool IsHorizontalBar(Transform bar) => HorizontalBars.Contains(bar);

    protected override void Start()
    {
        _freeObjects.Fill(HorizontalBars);
        _freeObjects.Fill(Bars);
    }
}
