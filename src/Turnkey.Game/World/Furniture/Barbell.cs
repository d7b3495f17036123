using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Furniture;

/// <summary>One bench of the barbells court: where the lifter stands and where the bar rests once it is built.</summary>
public sealed class Barbell : Component
{
    public required Transform PrisonerTransform { get; init; }

    public required Transform BarbellObject { get; init; }

    public required Transform BarbellContainer { get; init; }

    public BuildAnimator? Animator { get; init; }

    /// <summary>Plays the build animation when asked, then lays the bar on its rest for good.</summary>
    public void SetBuilt(bool isAnimated)
    {
        if (isAnimated && Animator is { } animator)
        {
            animator.Play(BuildAnimator.BuiltTrigger, Settle);
        }
        else
        {
            Settle();
        }
    }

    private void Settle()
    {
        if (Animator is { } animator)
        {
            animator.Enabled = false;
        }

        BarbellObject.SetParent(BarbellContainer, keepWorld: false);
        BarbellObject.LocalPosition = Vector3.Zero;
        BarbellObject.LocalRotation = Quaternion.Identity;
    }
}
