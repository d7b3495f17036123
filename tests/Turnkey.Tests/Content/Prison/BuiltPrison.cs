/*
 * Builds the prison into a scene of its own and gathers its renderers, solid boxes and room
 * volumes in the constructor. The lists are filled only then, so objects added to the level later
 * do not appear in them.
 */
using Turnkey.Content.Prison;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Content.Prison;

/// <summary>The prison floor built once into a scene that is not running, for tests that only read it.</summary>
public sealed class BuiltPrison
{
    public BuiltPrison()
    {
        Scene = new Scene("Prison Under Test");
        Level = PrisonBuilder.Build(Scene);
        Renderers = Level.Root.GetComponentsInChildren<MeshRenderer>();
        var colliders = Level.Root.GetComponentsInChildren<BoxCollider>();
        Solids = [.. colliders.Where(c => !c.IsTrigger).Select(c => c.Bounds)];
        Volumes = [.. Level.Rooms.Select(r => (r.Id, r.Volume.Bounds))];
    }

    public Scene Scene { get; }

    public PrisonLevel Level { get; }

    public List<MeshRenderer> Renderers { get; }

    public IReadOnlyList<Bounds> Solids { get; }

    public IReadOnlyList<(string Id, Bounds Bounds)> Volumes { get; }

    /// <summary>
    /// Gives no id outside the volumes and several where they overlap; the default height is one
    /// metre above zero.
    /// </summary>
    public IEnumerable<string> VolumesAt(float x, float z, float y = 1f) =>
        Volumes.Where(v => v.Bounds.Contains(new(x, y, z))).Select(v => v.Id);
}
