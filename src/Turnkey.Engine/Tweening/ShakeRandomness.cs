namespace Turnkey.Engine.Tweening;

/// <summary>How freely a shake picks each new direction: anywhere within its randomness, or alternating evenly.</summary>
public enum ShakeRandomness
{
    Full,
    Harmonic,
}
