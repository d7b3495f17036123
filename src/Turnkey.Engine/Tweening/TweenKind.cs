namespace Turnkey.Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    /// <summary>Only time: delayed calls and intervals.</summary>
    Empty,

    /// <summary>One value from a start to an end.</summary>
    Value,

    /// <summary>An offset along a path of points from the start value: shakes and punches.</summary>
    Path,

    /// <summary>Other tweens and callbacks laid out on one timeline.</summary>
    Sequence,
}
