using Turnkey.Engine.Scenes;

namespace Merrowpack.Tools;

/// <summary>A level-building tool: wraps each child in a fresh copy of a template, named "Cell-1", "Cell-2", ...</summary>
public sealed class Replacing : Component
{
    private const string CopyNamePrefix = "Cell-";

    public required Template Prefab { get; init; }

    public void Replace()
    {
        var scene = GameObject.Scene ?? throw new InvalidOperationException($"{Name} is in no scene");
        var children = Transform.Children.ToArray();
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            var copy = Prefab.Instantiate(scene, Transform);
            copy.Transform.SetPositionAndRotation(child.Position, child.Rotation);
            child.SetParent(copy.Transform, keepWorld: true);
            copy.Name = CopyNamePrefix + (i + 1);
        }
    }
}
