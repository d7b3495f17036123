/*
 * Filters sound one sample at a time: the constructor fixes the coefficients, and Process applies
 * them to the last two inputs and outputs it keeps.
 */
namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>A resonant filter that keeps a band around its centre; a higher <c>q</c> makes the band narrower.</summary>
public struct BandPass
{
    private readonly float b0;
    private readonly float b2;
    private readonly float a1;
    private readonly float a2;
    private float x1;
    private float x2;
    private float y1;
    private float y2;

    public BandPass(float centreHertz, float q, int sampleRate)
    {
        var omega = MathF.Tau * centreHertz / sampleRate;
        var alpha = MathF.Sin(omega) / (2f * q);
        var a0 = 1f + alpha;
        // With these coefficients the gain at the centre is one, whatever q.
        b0 = alpha / a0;
        b2 = -alpha / a0;
        a1 = -2f * MathF.Cos(omega) / a0;
        a2 = (1f - alpha) / a0;
    }

    /// <summary>
    /// Changes the struct itself, so call it on the stored filter: a copy keeps its own history.
    /// </summary>
    public float Process(float input)
    {
        var output = b0 * input + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
