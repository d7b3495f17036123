using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds.Music;

/// <summary>
/// A buffer that wraps around: a note that rings past the end continues from the start, so the loop joins
/// without a seam.
/// </summary>
public sealed class LoopBuffer(float seconds)
{
    public float[] Samples { get; } = new float[Render.SampleCount(seconds)];

    /// <summary>Adds a rendered note beginning at <paramref name="startSeconds"/>.</summary>
    public void Add(float startSeconds, float[] note, float level)
    {
        var length = Samples.Length;
        var start = Render.SampleCount(startSeconds) % length;
        for (var i = 0; i < note.Length; i++)
        {
            Samples[(start + i) % length] += note[i] * level;
        }
    }
}
