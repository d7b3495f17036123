using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Content.People;

/// <summary>The handles of the guard's built hands: the animator, where each fist closes, the baton in the right, and the hand animator the controller fires.</summary>
public sealed record HandsRigParts(GameObject Hands, Animator Animator, SkinnedMeshRenderer Renderer, Transform RightGrip, Transform LeftGrip, GameObject Baton, HandAnimator HandAnimator, Bit Bit);
