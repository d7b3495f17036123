using Turnkey.Engine.Randomness;

namespace Basalt.Utils;

/// <summary>A range of floats with a random pick inside it, both ends included.</summary>
public record struct SerializableRange(float Min, float Max)
{
    public readonly float RandomValue => GameRandom.Range(Min, Max);

    public readonly bool IsContains(float value) => Min <= value && value <= Max;
}
