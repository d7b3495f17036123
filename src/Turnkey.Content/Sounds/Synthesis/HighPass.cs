namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>A gentle filter that keeps what lies above its cut-off.</summary>
public struct HighPass(float cutoffHertz, int sampleRate)
{
    private LowPass low = new(cutoffHertz, sampleRate);

    public float Process(float input) => input - low.Process(input);
}
