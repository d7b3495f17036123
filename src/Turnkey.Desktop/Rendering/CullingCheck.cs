using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// A developer's proof that hiding things behind walls never hides one that shows: with the check on, the world
/// is drawn whole, and then each batch the walls would have hidden is drawn again, writing nothing, asking the card
/// how many of its samples lie at the front of the finished depths. Any that do were wrongly hidden.
/// </summary>
public sealed unsafe class CullingCheck : IDisposable
{
    private const int SamplesPassed = 0x8914;
    private const int QueryResult = 0x8866;

    private readonly delegate* unmanaged<int, uint*, void> genQueries;
    private readonly delegate* unmanaged<int, uint*, void> deleteQueries;
    private readonly delegate* unmanaged<int, uint, void> beginQuery;
    private readonly delegate* unmanaged<int, void> endQuery;
    private readonly delegate* unmanaged<uint, int, uint*, void> getQueryResult;
    private readonly delegate* unmanaged<byte, byte, byte, byte, void> colorMask;
    private readonly List<GpuMesh> hidden = [];
    private readonly HashSet<Bounds> reported = [];
    private uint query;

    private CullingCheck(nint library)
    {
        genQueries = (delegate* unmanaged<int, uint*, void>)Export(library, "glGenQueries");
        deleteQueries = (delegate* unmanaged<int, uint*, void>)Export(library, "glDeleteQueries");
        beginQuery = (delegate* unmanaged<int, uint, void>)Export(library, "glBeginQuery");
        endQuery = (delegate* unmanaged<int, void>)Export(library, "glEndQuery");
        getQueryResult = (delegate* unmanaged<uint, int, uint*, void>)Export(library, "glGetQueryObjectuiv");
        colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Export(library, "glColorMask");
        fixed (uint* id = &query)
        {
            genQueries(1, id);
        }
    }

    /// <summary>Batches checked so far: each one the walls would have hidden in a frame.</summary>
    public long Checked { get; private set; }

    /// <summary>Of those, the ones with a sample at the front: wrongly hidden.</summary>
    public long Seen { get; private set; }

    /// <summary>Opens the check, or returns null with a reason where the GL library lacks the calls it needs.</summary>
    public static CullingCheck? TryCreate(out string problem)
    {
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in candidates)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glBeginQuery", out _))
            {
                problem = "";
                return new CullingCheck(library);
            }
        }

        problem = "the GL library exports no occlusion queries";
        return null;
    }

    /// <summary>Remembers a batch that the walls would have hidden this frame; it is drawn all the same.</summary>
    public void WouldHide(GpuMesh mesh) => hidden.Add(mesh);

    /// <summary>
    /// Once the static world is drawn, with the world's shader still bound at no transform, asks of each remembered
    /// batch whether any of it shows, and forgets them. The window library tests depth as less-or-equal, so the
    /// batch's own front samples pass and those behind a wall do not.
    /// </summary>
    public void Finish()
    {
        if (hidden.Count == 0)
        {
            return;
        }

        colorMask(0, 0, 0, 0);
        Rlgl.DisableDepthMask();
        foreach (var mesh in hidden)
        {
            beginQuery(SamplesPassed, query);
            mesh.Draw();
            endQuery(SamplesPassed);
            uint samples;
            getQueryResult(query, QueryResult, &samples);
            Checked++;
            if (samples > 0)
            {
                Seen++;
                if (reported.Add(mesh.Bounds))
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Turnkey culling check: {samples} samples of a hidden batch show, {mesh.TriangleCount} triangles in {mesh.Bounds.Min} to {mesh.Bounds.Max}"));
                }
            }
        }

        Rlgl.EnableDepthMask();
        colorMask(1, 1, 1, 1);
        hidden.Clear();
    }

    private static nint Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var entry) ? entry : throw new InvalidOperationException($"the GL library lacks {name}");

    public void Dispose()
    {
        fixed (uint* id = &query)
        {
            deleteQueries(1, id);
        }
    }
}
