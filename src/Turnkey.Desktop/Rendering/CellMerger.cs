namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Merges the resting members of one cell into batches, as <see cref="StaticBatchBuilder"/> does, but with buffers it
/// keeps between cells: a door that swings and comes to rest again costs its cell a merge that allocates next to nothing.
/// </summary>
public sealed class CellMerger
{
    /// <summary>Vertices the merger's buffers hold from the start: a cell of doors and locks needs no more.</summary>
    public const int ExpectedVertices = 8192;

    // Casting or not, and standing above the walls or not: four groups, merged one after another.
    private const int Groups = 4;
    private const int CastsBit = 1;
    private const int TallBit = 2;

    private readonly BatchAccumulator batch = new(StaticBatchBuilder.MaxVertices, ExpectedVertices);

    /// <summary>Merges <paramref name="pieces"/>, keeping what reaches above <paramref name="tallAbove"/> apart, and hands each batch to <paramref name="finished"/>.</summary>
    public void Merge(IReadOnlyList<StaticBatchBuilder.Piece> pieces, float tallAbove, BatchSink finished)
    {
        for (var group = 0; group < Groups; group++)
        {
            var casts = (group & CastsBit) != 0;
            var tall = (group & TallBit) != 0;
            batch.Begin(casts, finished);
            for (var p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                if (piece.CastsShadows != casts)
                {
                    continue;
                }

                var normalMatrix = GlSpace.NormalMatrix(piece.LocalToWorld);
                var raised = false;
                for (var i = 0; i < piece.Mesh.Positions.Length; i += 3)
                {
                    if (StaticBatchBuilder.ReachesAbove(piece, i, tallAbove) != tall)
                    {
                        continue;
                    }

                    if (!raised)
                    {
                        StaticBatchBuilder.RaiseFor(piece, batch);
                        raised = true;
                    }

                    StaticBatchBuilder.AppendTriangle(piece, normalMatrix, i, batch);
                }
            }

            batch.Flush();
        }
    }
}
