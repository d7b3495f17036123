namespace Turnkey.Engine.Animation;

/// <summary>Where an animator is: its state, how far through the clip's pass (0 to 1), and whether it is still fading in.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, bool IsInTransition)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
