namespace Turnkey.Engine.Tweening;

/// <summary>One item on a sequence's timeline: a tween, or a callback at a moment.</summary>
internal readonly record struct SequenceEntry(float Start, TweenCore? Child, Action? Callback);
