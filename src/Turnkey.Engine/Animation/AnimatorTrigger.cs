namespace Turnkey.Engine.Animation;

/// <summary>
/// A trigger of a controller, looked up once by name: setting it moves the animator to its state with its cross-fade.
/// </summary>
public sealed class AnimatorTrigger
{
    internal AnimatorTrigger(int index, string name, AnimatorState target, float fade)
    {
        Index = index;
        Name = name;
        Target = target;
        Fade = fade;
    }

    public int Index { get; }

    public string Name { get; }

    public AnimatorState Target { get; }

    /// <summary>Seconds over which the pose cross-fades into the target state.</summary>
    public float Fade { get; }

    public override string ToString() => Name;
}
