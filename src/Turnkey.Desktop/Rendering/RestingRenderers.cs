using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Watches the renderers that may move (doors, bought buildings, carried objects) and tells which have stood
/// still long enough to be merged into their cell's resting batch, which are drawn on their own, which cells'
/// batches must be rebuilt, and where shadows changed this frame. Nothing is allocated once the set is steady.
/// </summary>
public sealed class RestingRenderers
{
    /// <summary>Frames a renderer must keep its place, mesh and material before it joins its cell's batch.</summary>
    public const int RestFrames = 30;

    private readonly Dictionary<MeshRenderer, Track> tracks = [];
    private readonly List<AwakeRenderer> awake = [];
    private readonly List<Bounds> changed = [];
    private readonly List<Bounds> left = [];
    private readonly HashSet<(int X, int Z)> changedCells = [];
    private readonly List<MeshRenderer> gone = [];
    private int frame;

    /// <summary>The renderers drawn one by one this frame.</summary>
    public IReadOnlyList<AwakeRenderer> Awake => awake;

    /// <summary>World boxes whose shadows changed this frame: where moved renderers were and are, and where removed ones stood.</summary>
    public IReadOnlyList<Bounds> Changed => changed;

    /// <summary>World boxes where a renderer stood that left its cell's batch this frame: it moved, changed its look or went away.</summary>
    public IReadOnlyList<Bounds> Left => left;

    /// <summary>Cells whose resting batch no longer matches its members, until <see cref="ClearChangedCells"/>.</summary>
    public IReadOnlyCollection<(int X, int Z)> ChangedCells => changedCells;

    /// <summary>Whether a renderer may be watched at all: static ones are merged for good, see-through ones sorted each frame.</summary>
    public static bool Watches(MeshRenderer renderer) => !renderer.IsStatic && !renderer.Material.Transparent;

    public bool IsResting(MeshRenderer renderer) => tracks.TryGetValue(renderer, out var track) && track.Resting;

    /// <summary>Takes in this frame's renderers; those it does not watch are ignored.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers)
    {
        frame++;
        awake.Clear();
        changed.Clear();
        left.Clear();
        var seen = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Watches(renderer))
            {
                continue;
            }

            if (!tracks.TryGetValue(renderer, out var track))
            {
                track = new Track(renderer);
                tracks.Add(renderer, track);
                changed.Add(track.Bounds);
            }
            else if (track.Differs())
            {
                changed.Add(track.Bounds);
                if (track.Resting)
                {
                    left.Add(track.Bounds);
                }

                track.Capture();
                changed.Add(track.Bounds);
                track.StillFrames = 0;
                if (track.Resting)
                {
                    track.Resting = false;
                    changedCells.Add(track.Cell);
                }
            }
            else if (!track.Resting && ++track.StillFrames >= RestFrames && track.MayRest())
            {
                track.Resting = true;
                track.Cell = StaticBatchBuilder.CellOf(renderer.Mesh, renderer.Transform.LocalToWorld);
                changedCells.Add(track.Cell);
            }

            track.SeenFrame = frame;
            seen++;
            if (!track.Resting)
            {
                awake.Add(new AwakeRenderer(renderer, track.Bounds));
            }
        }

        if (tracks.Count > seen)
        {
            ForgetGone();
        }
    }

    /// <summary>Adds the resting members of <paramref name="cell"/> to <paramref name="pieces"/>, ready to merge.</summary>
    public void CollectCell((int X, int Z) cell, List<StaticBatchBuilder.Piece> pieces)
    {
        foreach (var track in tracks.Values)
        {
            if (track.Resting && track.Cell == cell)
            {
                var renderer = track.Renderer;
                pieces.Add(new StaticBatchBuilder.Piece(renderer.Mesh, renderer.Transform.LocalToWorld, renderer.Material, renderer.CastShadows));
            }
        }
    }

    /// <summary>Adds the resting members of <paramref name="cell"/> to <paramref name="members"/>, with their boxes, to be drawn one by one.</summary>
    public void CollectCellMembers((int X, int Z) cell, List<AwakeRenderer> members)
    {
        foreach (var track in tracks.Values)
        {
            if (track.Resting && track.Cell == cell)
            {
                members.Add(new AwakeRenderer(track.Renderer, track.Bounds));
            }
        }
    }

    /// <summary>Adds to <paramref name="visible"/> the renderers of <paramref name="loose"/> whose box may be seen through <paramref name="frustum"/> past the walls.</summary>
    public static void CollectVisible(IReadOnlyList<AwakeRenderer> loose, Frustum frustum, WallOcclusion walls, List<MeshRenderer> visible)
    {
        for (var i = 0; i < loose.Count; i++)
        {
            if (frustum.MayContain(loose[i].Bounds) && walls.MayBeSeen(loose[i].Bounds))
            {
                visible.Add(loose[i].Renderer);
            }
        }
    }

    public void ClearChangedCells() => changedCells.Clear();

    private void ForgetGone()
    {
        gone.Clear();
        foreach (var (renderer, track) in tracks)
        {
            if (track.SeenFrame != frame)
            {
                gone.Add(renderer);
                changed.Add(track.Bounds);
                if (track.Resting)
                {
                    left.Add(track.Bounds);
                    changedCells.Add(track.Cell);
                }
            }
        }

        foreach (var renderer in gone)
        {
            tracks.Remove(renderer);
        }
    }

    private sealed class Track
    {
        public Track(MeshRenderer renderer)
        {
            Renderer = renderer;
            Mesh = renderer.Mesh;
            Material = renderer.Material;
            Capture();
        }

        public MeshRenderer Renderer { get; }

        public int Version { get; private set; }

        public Mesh Mesh { get; private set; }

        public Material Material { get; private set; }

        /// <summary>The material's main colour when it was last seen, since a batch holds the colour it was merged with.</summary>
        public Color32 Tint { get; private set; }

        public bool CastShadows { get; private set; }

        public Bounds Bounds { get; private set; }

        public int StillFrames { get; set; }

        public bool Resting { get; set; }

        public (int X, int Z) Cell { get; set; }

        public int SeenFrame { get; set; }

        // A glow that pulses is not baked into a batch, so a renderer showing one stays on its own.
        public bool MayRest() => Material.EmissionColor == Color32.Black;

        public bool Differs() =>
            Renderer.Transform.Version != Version || !ReferenceEquals(Renderer.Mesh, Mesh) || !ReferenceEquals(Renderer.Material, Material)
            || Renderer.Material.Tint != Tint || Renderer.CastShadows != CastShadows || (Resting && !MayRest());

        public void Capture()
        {
            Version = Renderer.Transform.Version;
            Mesh = Renderer.Mesh;
            Material = Renderer.Material;
            Tint = Material.Tint;
            CastShadows = Renderer.CastShadows;
            Bounds = Mesh.Bounds.Transformed(Renderer.Transform.LocalToWorld);
        }
    }
}
