namespace Turnkey.Engine.Animation;

/// <summary>A state of an animator's controller: the clip it plays and, for a play-once clip, where it goes after.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, Clip clip)
    {
        Index = index;
        Name = name;
        Clip = clip;
    }

    public int Index { get; }

    public string Name { get; }

    public Clip Clip { get; }

    /// <summary>The state a play-once clip moves on to at its end, or none to hold its last pose.</summary>
    public AnimatorState? Next { get; internal set; }

    /// <summary>The cross-fade into <see cref="Next"/>, in seconds.</summary>
    public float NextFade { get; internal set; }

    public override string ToString() => Name;
}
