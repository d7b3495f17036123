using Turnkey.Engine.Scenes;

namespace Merrowpack.Extensions;

/// <summary>Names an object by its place in the scene tree, for messages.</summary>
public static class ObjectPathExtension
{
    /// <summary>"/" and each ancestor's name from the root down, then "/" and the object's own name.</summary>
    public static string GetObjectPath(this GameObject gameObject)
    {
        var names = new Stack<string>();
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            names.Push(t.GameObject.Name);
        }

        return "/" + string.Join('/', names);
    }
}
