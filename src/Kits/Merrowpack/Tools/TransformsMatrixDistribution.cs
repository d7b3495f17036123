using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Tools;

/// <summary>A level-building tool: lays the children of a container out in rows from a start point.</summary>
public sealed class TransformsMatrixDistribution : Component
{
    public required Transform StartPoint { get; init; }

    public required Transform ObjectsContainer { get; init; }

    public Vector3 VerticalOffset { get; init; } = Vector3.One;

    public Vector3 HorizontalOffset { get; init; } = Vector3.One;

    /// <summary>X is the number of objects a row holds.</summary>
    public Vector2 MatrixSize { get; init; }

    public void Distribute()
    {
        var (x, y, z) = (StartPoint.Position.X, StartPoint.Position.Y, StartPoint.Position.Z);
        var count = 0;
        foreach (var child in ObjectsContainer.Children.ToArray())
        {
            child.Position = new Vector3(x, y, z);
            count++;
            z += HorizontalOffset.Z;
            if (count % MatrixSize.X == 0f)
            {
                x = StartPoint.Position.X;
                z += VerticalOffset.Z;
            }
            else
            {
                x += HorizontalOffset.X;
            }

            y += HorizontalOffset.Y;
        }
    }
}
