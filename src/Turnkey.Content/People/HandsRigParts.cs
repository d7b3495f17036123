using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.People;

/// <summary>The handles of the guard's built hands: the animator, where each fist closes, and the baton in the right.</summary>
public sealed record HandsRigParts(GameObject Hands, Animator Animator, SkinnedMeshRenderer Renderer, Transform RightGrip, Transform LeftGrip, GameObject Baton);
