using Turnkey.Content.Clips;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Content.People;

/// <summary>
/// The bone the guard's eyes hang from, at his feet, and the animator that topples it when he is beaten. The
/// animator stays off while he stands, so it never fights the look and the head bob.
/// </summary>
public static class GuardFall
{
    public static Skeleton Skeleton { get; } = new("Guard Fall", new Bone(CameraClips.Bone, null, System.Numerics.Vector3.Zero));

    public static AnimatorController Controller { get; } = BuildController();

    /// <summary>Hangs the guard's eyes from the fall bone and returns the animator that plays the fall.</summary>
    public static PlayerCameraAnimator Build(GuardRigParts guard)
    {
        var rig = guard.Body.AddChild("Fall Rig");
        var animator = rig.Add(new Animator { Controller = Controller });
        var bone = animator.Bone(CameraClips.Bone);
        var eyes = guard.Camera.Transform;
        var eyesLocal = eyes.LocalPosition;
        eyes.SetParent(bone, keepWorld: false);
        eyes.LocalPosition = eyesLocal;
        return rig.Add(new PlayerCameraAnimator { CameraRotation = guard.CameraRotation, CameraAnimator = animator, Rig = bone });
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Guard Fall", Skeleton);
        controller.State("Standing", CameraClips.Still());
        controller.TriggeredState(PlayerCameraAnimator.DefeatTrigger, CameraClips.Defeat());
        controller.TriggeredState(PlayerCameraAnimator.RecoverTrigger, CameraClips.Recover());
        return controller;
    }
}
