using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI;

/// <summary>
/// Fades, disables or lets the pointer through a whole branch of the interface at once. Nested groups multiply
/// their alpha and combine their switches unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls inside take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics inside stop the pointer; off lets clicks pass through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups around an object allow interaction, looking up until a group ignores its parents.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
