using Turnkey.Engine.Randomness;

namespace Basalt.Utils;

/// <summary>A range of integers with random picks inside it.</summary>
public record struct SerializableRangeInt(int Min, int Max)
{
    /// <summary>From <see cref="Min"/> included to <see cref="Max"/> excluded.</summary>
    public readonly int RandomValue => GameRandom.Range(Min, Max);

    /// <summary>From <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
    public readonly int RandomValueInclusive => GameRandom.Range(Min, Max + 1);

    public readonly bool IsContains(int value) => Min <= value && value <= Max;
}
