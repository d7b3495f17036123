using Turnkey.Engine.Tweening;

namespace Turnkey.Engine.Animation;

/// <summary>A pose a clip reaches at a time, and the ease of the way there from the key before.</summary>
public sealed record ClipKey(float Time, Pose Pose, Ease Ease);
