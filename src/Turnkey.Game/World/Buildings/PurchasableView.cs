using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// A bought object whose built look is simply its view shown, springing up when built by a purchase; it keeps
/// what the crosshair should say at its lock while unbuilt.
/// </summary>
public sealed class PurchasableView : Component, IPurchasablePrisonObjectHandler
{
    public required GameObject View { get; init; }

    public BuildingInteractionData? InteractionData { get; private set; }

    /// <summary>How many builds it has received; the workshop takes one per bench.</summary>
    public int Builds { get; private set; }

    public void SetInteractionData(BuildingInteractionData? data) => InteractionData = data;

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        if (isBuilt)
        {
            Builds++;
        }

        View.SetActive(isBuilt);
        if (isAnimated)
        {
            View.GetComponent<BuildAnimator>()?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }
}
