namespace Turnkey.Game.Hud;

/// <summary>HUD markers of several owners at once, as task steps hand them to the task list.</summary>
public static class OffscreenTargetsExtensions
{
    /// <summary>The marker of each owner, in the owners' order.</summary>
    public static OffScreenTarget[] GetOffScreenTargets(this IReadOnlyList<IOffScreenTargetOwner> owners)
    {
        var targets = new OffScreenTarget[owners.Count];
        for (var i = 0; i < owners.Count; i++)
        {
            targets[i] = owners[i].OffScreenTarget;
        }

        return targets;
    }
}
