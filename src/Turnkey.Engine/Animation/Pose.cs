using System.Numerics;
using Turnkey.Engine.Mathematics;

namespace Turnkey.Engine.Animation;

/// <summary>
/// A named arrangement of some bones, each turned and moved from its rest. Bones a pose does not name keep their
/// rest, so a pose for the right hand says nothing about the left. Poses are shared, built once, never changed
/// after a clip has taken them in.
/// </summary>
public sealed class Pose(string name)
{
    private readonly List<PoseEntry> entries = [];

    public string Name { get; } = name;

    public IReadOnlyList<PoseEntry> Entries => entries;

    /// <summary>Turns a bone from its rest by pitch (down), yaw (right) and roll, in degrees, in its own space.</summary>
    public Pose Turn(string bone, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        Set(bone, entry => entry with { Rotation = Rotations.Euler(pitch, yaw, roll) });

    /// <summary>Moves a bone from its rest by an offset in its parent's space, in metres.</summary>
    public Pose Move(string bone, Vector3 offset) => Set(bone, entry => entry with { Offset = offset });

    public Pose Move(string bone, float x = 0f, float y = 0f, float z = 0f) => Move(bone, new Vector3(x, y, z));

    /// <summary>A new pose with this one's bones and then <paramref name="other"/>'s, the latter winning.</summary>
    public Pose With(Pose other, string? name = null)
    {
        var combined = new Pose(name ?? $"{Name}+{other.Name}");
        combined.entries.AddRange(entries);
        foreach (var entry in other.entries)
        {
            combined.Set(entry.Bone, _ => entry);
        }

        return combined;
    }

    private Pose Set(string bone, Func<PoseEntry, PoseEntry> change)
    {
        var index = entries.FindIndex(e => e.Bone == bone);
        if (index < 0)
        {
            entries.Add(change(new PoseEntry(bone, Quaternion.Identity, Vector3.Zero)));
        }
        else
        {
            entries[index] = change(entries[index]);
        }

        return this;
    }

    public override string ToString() => Name;
}
