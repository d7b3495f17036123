namespace Turnkey.Content.Props;

/// <summary>Checks on the sizes content code asks props for, so a slip shows at once and not as a broken mesh.</summary>
internal static class Measure
{
    /// <summary>The length given, or an error naming it when it is not a positive finite number of metres.</summary>
    public static float Positive(float metres, string name) =>
        float.IsFinite(metres) && metres > 0f ? metres : throw new ArgumentOutOfRangeException(name, metres, "A prop's measure must be a positive length in metres");
}
