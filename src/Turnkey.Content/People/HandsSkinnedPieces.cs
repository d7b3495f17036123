using Turnkey.Content.Props.Building;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.People;

/// <summary>
/// Gathers shapes modelled in their bones' rest spaces into one mesh in the skeleton's space, each vertex bound
/// wholly to the bone its piece hangs from.
/// </summary>
internal sealed class SkinnedPieces(Skeleton skeleton)
{
    private const int InfluencesPerVertex = 4;

    private readonly ModelBuilder model = new("Skinned");
    private readonly List<byte> boneOfVertex = [];

    public SkinnedPieces Add(string bone, Shape shape, Color32 colour)
    {
        var index = skeleton.RequireIndex(bone);
        model.Add(shape.Transformed(skeleton.RestToModel[index]), colour);
        for (var i = 0; i < shape.Corners.Count; i++)
        {
            boneOfVertex.Add((byte)index);
        }

        return this;
    }

    public Mesh Build(string name)
    {
        var built = model.Build();
        var indices = new byte[boneOfVertex.Count * InfluencesPerVertex];
        var weights = new float[boneOfVertex.Count * InfluencesPerVertex];
        for (var v = 0; v < boneOfVertex.Count; v++)
        {
            indices[v * InfluencesPerVertex] = boneOfVertex[v];
            weights[v * InfluencesPerVertex] = 1f;
        }

        return new Mesh(name, built.Positions, built.Normals, built.Colors) { Skin = new SkinWeights(indices, weights) };
    }
}
