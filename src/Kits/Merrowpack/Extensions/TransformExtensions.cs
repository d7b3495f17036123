using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Extensions;

/// <summary>Children and local pose of a transform.</summary>
public static class TransformExtensions
{
    private const string DestroyedSceneName = "Destroyed";

    /// <summary>
    /// Detaches every child at once and destroys it: at the end of the frame, or at once when
    /// <paramref name="isImmediate"/>.
    /// </summary>
    public static void DestroyAllChilds(this Transform transform, bool isImmediate)
    {
        foreach (var child in transform.GetChilds())
        {
            if (isImmediate)
            {
                // An object in no running scene is destroyed on the spot, with its disable and destroy calls.
                new Scene(DestroyedSceneName).AddRoot(child.GameObject);
            }
            else
            {
                child.SetParent(null);
            }

            child.GameObject.Destroy();
        }
    }

    public static void SetChildsActive(this Transform transform, bool isActive)
    {
        foreach (var child in transform.GetChilds())
        {
            child.GameObject.SetActive(isActive);
        }
    }

    public static Transform[] GetChilds(this Transform transform) => [.. transform.Children];

    public static Transform? FirstChild(this Transform transform) => transform.ChildCount == 0 ? null : transform.GetChild(0);

    public static Transform? LastChild(this Transform transform) =>
        transform.ChildCount == 0 ? null : transform.GetChild(transform.ChildCount - 1);

    public static void ResetLocalPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ResetRotation(this Transform transform) => transform.LocalRotation = Quaternion.Identity;
}
