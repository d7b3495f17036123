namespace Turnkey.Engine.Animation;

/// <summary>
/// Where an animator is: its state, how many passes of the state's clip have played, counting the fraction of the
/// current one (a looping state reaches 1 at the end of its first loop), and whether it is still fading in.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, bool IsInTransition)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
