/*
 * Builds the guard's hands in an engine loop and steps it at a fixed sixtieth of a second, so
 * every run sees the same frames. One test pins the trigger names, one listens to a whole take,
 * and one sends each trigger in turn and measures how far the bones move. The two that run the
 * hands add the sound system first, because the baton's sounds join it as the hands start.
 */
using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Sound;

namespace Turnkey.Tests.Content.Clips;

public sealed class HandClipsTests
{
    /// <summary>Six metres a second at sixty frames: a throw or a baton blow is quick, but a pop is quicker.</summary>
    private const float MaxStepPerFrame = 6f / 60f;

    /// <summary>The game's sound system, which the baton's sounds join as the hands start, as in the game.</summary>
    private static void AddSoundSystem(EngineLoop loop)
    {
        var sounds = loop.Scenes.Active.Create("Sounds");
        sounds.Add(new SFXSoundSystem { MainThemeAudioSource = sounds.Add(new AudioSource()), ConfigsSet = SoundTuning.Effects });
    }

    [Fact]
    public void The_trigger_names_are_the_ones_the_game_fires()
    {
        // Equal counts catch a trigger added without a name; the lines below pin names that cannot
        // be guessed from the enum member.
        Assert.Equal(Enum.GetValues<HandAnimatorTrigger>().Length, HandAnimatorTriggerNames.ByTrigger.Count);
        Assert.Equal("Press_Bucket_Mop", HandAnimatorTrigger.PressCleanUpTool.ToAnimatorName());
        Assert.Equal("Press_Paper_Medicine", HandAnimatorTrigger.PressPaperOrMedicine.ToAnimatorName());
        Assert.Equal("Hands_Running", HandAnimatorTrigger.HandsMoving.ToAnimatorName());
        // A number with no entry in the table must throw, not come back as some fallback name that
        // no state answers to.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((HandAnimatorTrigger)57).ToAnimatorName());
    }

    [Fact]
    public void The_built_hands_take_an_object_at_the_grab_then_report_the_end_once_and_settle_into_holding_it()
    {
        using var loop = new EngineLoop();
        AddSoundSystem(loop);
        var eyes = new GameObject("Eyes");
        var hands = HandsRig.Build(eyes.Transform);
        // The listener goes on the hands' own object before the loop first runs, so it misses no
        // event.
        var heard = hands.Hands.Add(new Heard());
        loop.Scenes.Active.AddRoot(eyes);

        Assert.InRange(hands.Animator.Bones.Count, 10, 14);
        Assert.False(hands.Baton.ActiveSelf);
        Assert.True(hands.Baton.Transform.IsChildOf(hands.Animator.Bone(HandsSide.Right.Wrist)));
        Assert.NotNull(hands.Renderer.Mesh.Skin);

        var input = new InputFrame();
        hands.Animator.SetTrigger(HandAnimatorTrigger.TakeBall.ToAnimatorName());
        // Ninety frames are a second and a half, which must cover the whole take and the move into
        // the idle state.
        for (var frame = 0; frame < 90; frame++)
        {
            loop.StepAndEnd(1f / 60f, input);
        }

        // The full list is compared, so a second effect, a repeated end or the two in the wrong
        // order fails.
        Assert.Equal(["PickUpObject", "TakeBall"], heard.Calls);
        Assert.Equal(HandAnimatorTrigger.IdleBall.ToAnimatorName(), hands.Animator.CurrentState.Name);
    }

    [Fact]
    public void No_bone_jumps_between_frames_whichever_trigger_cuts_in_and_when()
    {
        using var loop = new EngineLoop();
        AddSoundSystem(loop);
        var eyes = new GameObject("Eyes");
        var hands = HandsRig.Build(eyes.Transform);
        loop.Scenes.Active.AddRoot(eyes);
        var input = new InputFrame();
        var bones = hands.Animator.Bones;
        // Taken before the first step, so the first frame is measured too, against the pose the
        // hands were built in.
        var last = bones.Select(b => b.Position).ToArray();
        var worst = (Distance: 0f, Where: "");

        // Each trigger cuts in on the one before at a different point: early, at its effect, or after its end.
        var cutAfterFrames = new[] { 7, 23, 50 };
        var triggers = Enum.GetValues<HandAnimatorTrigger>();
        for (var t = 0; t < triggers.Length; t++)
        {
            hands.Animator.SetTrigger(triggers[t].ToAnimatorName());
            // The cut points repeat through the triggers: the first is cut after 7 frames, the
            // second after 23, the third after 50, the fourth after 7 again.
            for (var frame = 0; frame < cutAfterFrames[t % cutAfterFrames.Length]; frame++)
            {
                loop.StepAndEnd(1f / 60f, input);
                for (var b = 0; b < bones.Count; b++)
                {
                    var moved = Vector3.Distance(last[b], bones[b].Position);
                    if (moved > worst.Distance)
                    {
                        worst = (moved, $"{bones[b].GameObject.Name} in {triggers[t]} at frame {frame}");
                    }

                    last[b] = bones[b].Position;
                }
            }
        }

        Assert.True(worst.Distance < MaxStepPerFrame, $"{worst.Where} jumped {worst.Distance:0.000} m in one frame");
    }

    /// <summary>
    /// Both kinds of event go into one list, which keeps the order between an effect and the end of
    /// its move.
    /// </summary>
    private sealed class Heard : Component, IAnimationEventListener<HandAnimationEvent>, IAnimationEventListener<HandAnimatorTrigger>
    {
        public List<string> Calls { get; } = [];

        public void OnAnimationEvent(HandAnimationEvent animationEvent) => Calls.Add(animationEvent.ToString());

        public void OnAnimationEvent(HandAnimatorTrigger animationEvent) => Calls.Add(animationEvent.ToString());
    }
}
