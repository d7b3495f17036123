using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>
/// The composed prisoner meshes, one for each look ever shown, shared by every prisoner who has it. A mesh is
/// made once and never changed, so the host uploads it once.
/// </summary>
public static class PrisonerFigureCache
{
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);
    private static readonly Lock Guard = new();

    /// <summary>How many looks have been composed so far.</summary>
    public static int Count
    {
        get
        {
            lock (Guard)
            {
                return Meshes.Count;
            }
        }
    }

    /// <summary>The mesh of <paramref name="look"/>, composed from <paramref name="pieces"/> the first time it is asked for.</summary>
    public static Mesh MeshFor(PrisonerFigureLook look, IReadOnlyList<PrisonerSkinPart> pieces)
    {
        lock (Guard)
        {
            if (!Meshes.TryGetValue(look.Key, out var mesh))
            {
                mesh = Compose(look, pieces);
                Meshes.Add(look.Key, mesh);
            }

            return mesh;
        }
    }

    private static Mesh Compose(PrisonerFigureLook look, IReadOnlyList<PrisonerSkinPart> pieces)
    {
        var writer = new PrisonerFigureMeshWriter();
        var fit = HeadFit(pieces);
        foreach (var shown in pieces)
        {
            if (!shown.IsVisible)
            {
                continue;
            }

            if (!PrisonerFigurePieces.All.TryGetValue(shown.Name, out var piece))
            {
                Log.Warning($"The prisoner figure has no piece called {shown.Name}");
                continue;
            }

            piece.WriteTo(writer, shown.Material, PrisonerFigurePieces.FitToHead.Contains(shown.Name) ? fit : Matrix4x4.Identity);
            if (PrisonerFigurePieces.NumberPlates.TryGetValue(shown.Name, out var plate))
            {
                PrisonerFigureNumber.Print(writer, plate, look.Number);
            }
        }

        return writer.Build($"Prisoner {look.Key}");
    }

    /// <summary>Stretches what was modelled on the reference head to fit the head shown, keeping the face where it is.</summary>
    private static Matrix4x4 HeadFit(IReadOnlyList<PrisonerSkinPart> pieces)
    {
        var head = PrisonerFigureHead.Reference;
        foreach (var piece in pieces)
        {
            if (piece.IsVisible && PrisonerFigurePieces.Heads.TryGetValue(piece.Name, out var shown))
            {
                head = shown;
                break;
            }
        }

        var reference = PrisonerFigureHead.Reference;
        var pivot = new Vector3(0f, PrisonerFigurePieces.HeadBase, PrisonerFigurePieces.FaceFront);
        return Matrix4x4.CreateTranslation(-pivot)
            * Matrix4x4.CreateScale(head.Width / reference.Width, head.Height / reference.Height, head.Depth / reference.Depth)
            * Matrix4x4.CreateTranslation(pivot);
    }
}
