/*
 * Switches the court's view on or off with its built state and exposes the hoop and the throwing
 * point for others to read.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The basketball court: its hoop and the point a prisoner throws from.</summary>
public sealed class BasketballCourt : Component, IPurchasablePrisonObjectHandler
{
    public required GameObject View { get; init; }

    public BuildAnimator? Animator { get; init; }

    public required Transform Hoop { get; init; }

    public required Transform ThrowPoint { get; init; }

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        View.SetActive(isBuilt);
        // The flag alone decides this; a court without an animator simply appears.
        if (isAnimated)
        {
            Animator?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }
}
