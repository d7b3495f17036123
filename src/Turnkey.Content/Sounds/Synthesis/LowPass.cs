namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>A gentle filter that keeps what lies below its cut-off.</summary>
public struct LowPass(float cutoffHertz, int sampleRate)
{
    private readonly float amount = 1f - MathF.Exp(-MathF.Tau * cutoffHertz / sampleRate);
    private float state;

    public float Process(float input)
    {
        state += amount * (input - state);
        return state;
    }
}
