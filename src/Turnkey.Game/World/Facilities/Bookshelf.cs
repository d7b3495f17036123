using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The bookshelf of the security room: a bought facility that shows once built.</summary>
public sealed class Bookshelf : Component, IPurchasablePrisonObjectHandler
{
    public required GameObject View { get; init; }

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        View.SetActive(isBuilt);
        if (isAnimated)
        {
            View.GetComponent<BuildAnimator>()?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }
}
