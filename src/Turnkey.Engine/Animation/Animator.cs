using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Animation;

/// <summary>
/// Plays a controller's states on one character: its bones are child objects whose transforms follow the pose
/// (so a prop can hang from a hand), triggers move it between states with a cross-fade, and each pass of a clip
/// delivers every event and, for a play-once clip, its end exactly once to the listeners on this object, however
/// long the frames are and whether or not anything is drawn. Triggers latch until the animators' step of the frame;
/// setting the trigger of the current state again restarts its clip. A step's pose is written to the bones only
/// once something reads or sets one of them (or what hangs from them), so a crowd that nobody draws or touches is
/// not posed at all; what is read is always the pose the last step left.
/// </summary>
public sealed class Animator : Component, IPoseSource
{
    /// <summary>More passes of a looping clip than this in one frame are skipped rather than played.</summary>
    private const int MaxPassesPerStep = 64;

    private readonly List<AnimatorTrigger> pending = [];
    private readonly List<IAnimatorStateListener> stateListeners = [];
    private Transform[] bones = [];
    private Quaternion[] clipRotation = [];
    private Vector3[] clipOffset = [];
    private Quaternion[] sourceRotation = [];
    private Vector3[] sourceOffset = [];
    private Quaternion[] poseRotation = [];
    private Vector3[] poseOffset = [];
    private bool[] latched = [];
    private int[] entries = [];
    private int[] lastEndedEntry = [];
    private AnimatorState? current;
    private ClipBinding? binding;
    private float time;
    private int passesPlayed;
    private int nextEvent;
    private bool ended;
    private bool inTransition;
    private bool poseOwed;
    private float fadeSeconds;
    private float fadeElapsed;
    private int serial;

    public required AnimatorController Controller { get; init; }

    /// <summary>How fast clips play; 1 is as authored.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The bone objects in skeleton order, made on first use.</summary>
    public IReadOnlyList<Transform> Bones
    {
        get
        {
            Ready();
            return bones;
        }
    }

    /// <summary>Counts the poses written to the bones, so that a renderer knows when its matrices are stale.</summary>
    public int PoseVersion { get; private set; }

    public AnimatorStateInfo CurrentState
    {
        get
        {
            var state = Ready();
            return new AnimatorStateInfo(state.Name, passesPlayed + time / state.Clip.Length, inTransition);
        }
    }

    /// <summary>How far the cross-fade into the current state has come, 0 to 1; 1 when none runs.</summary>
    public float TransitionWeight => inTransition ? Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f) : 1f;

    /// <summary>The bone object of that name; throws when the skeleton has none.</summary>
    public Transform Bone(string name)
    {
        Ready();
        return bones[Controller.Skeleton.RequireIndex(name)];
    }

    /// <summary>Starts <paramref name="state"/> from its beginning at once, cross-fading over <paramref name="fade"/> seconds.</summary>
    public void Play(string state, float fade = 0f)
    {
        Ready();
        Enter(Controller.RequireState(state), fade);
        WritePose();
    }

    public void SetTrigger(string trigger) => SetTrigger(Controller.RequireTrigger(trigger));

    /// <summary>Latches the trigger; at this frame's animation step the animator moves to its state.</summary>
    public void SetTrigger(AnimatorTrigger trigger)
    {
        Ready();
        if (!latched[trigger.Index])
        {
            latched[trigger.Index] = true;
            pending.Add(trigger);
        }
    }

    public void ResetTrigger(string trigger) => ResetTrigger(Controller.RequireTrigger(trigger));

    /// <summary>Unlatches a trigger that has not yet been acted on.</summary>
    public void ResetTrigger(AnimatorTrigger trigger)
    {
        Ready();
        if (latched[trigger.Index])
        {
            latched[trigger.Index] = false;
            pending.Remove(trigger);
        }
    }

    public bool IsTriggerSet(string trigger)
    {
        Ready();
        return latched[Controller.RequireTrigger(trigger).Index];
    }

    /// <summary>
    /// A test that holds once <paramref name="state"/> ends: the pass playing now, or the next one when the state is
    /// not playing or its trigger is set. It also holds once that pass is cut short by another state, so nothing waits for ever.
    /// </summary>
    public Func<bool> StateEndCondition(string state)
    {
        Ready();
        var waited = Controller.RequireState(state);
        var index = waited.Index;
        var restarting = current != waited || pending.Exists(t => t.Target == waited);
        var expected = restarting ? entries[index] + 1 : entries[index];
        return () => lastEndedEntry[index] >= expected || (entries[index] >= expected && (current != waited || entries[index] > expected));
    }

    /// <summary>For routines: <c>yield return animator.WaitForStateEnd("Take");</c></summary>
    public WaitUntil WaitForStateEnd(string state) => new(StateEndCondition(state));

    /// <summary>For async code: <c>await animator.StateEnd("Take", DestroyCancellation);</c></summary>
    public FrameAwaitable StateEnd(string state, CancellationToken cancellation = default) =>
        Frames.Until(StateEndCondition(state), cancellation);

    protected internal override void Awake() => Ready();

    protected internal override void OnEnable()
    {
        Ready();
        Animators.Add(this);
    }

    protected internal override void OnDisable() => Animators.Remove(this);

    /// <summary>One frame: act on the latched triggers, play on, deliver what the pass crossed, then pose the bones.</summary>
    internal void Step(float deltaTime)
    {
        Ready();
        var seconds = deltaTime * Speed;

        // Listeners that this step calls see the bones as the last step left them, as do triggers leaving that pose.
        if (poseOwed && (pending.Count > 0 || RunsCode(seconds)))
        {
            SettlePose();
        }

        ConsumeTriggers();
        Advance(seconds);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        OwePose();

        // Triggers set by this frame's events start now, from the pose just written.
        ConsumeTriggers();
    }

    private AnimatorState Ready()
    {
        if (current is not null)
        {
            return current;
        }

        var skeleton = Controller.Skeleton;
        if (Controller.States.Count == 0)
        {
            throw new InvalidOperationException($"Controller {Controller.Name} has no states");
        }

        var count = skeleton.BoneCount;
        clipRotation = new Quaternion[count];
        clipOffset = new Vector3[count];
        sourceRotation = new Quaternion[count];
        sourceOffset = new Vector3[count];
        poseRotation = new Quaternion[count];
        poseOffset = new Vector3[count];
        Array.Fill(poseRotation, Quaternion.Identity);
        latched = new bool[Controller.Triggers.Count];
        entries = new int[Controller.States.Count];
        lastEndedEntry = new int[Controller.States.Count];
        bones = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var bone = skeleton.Bones[i];
            var parent = skeleton.Parents[i] < 0 ? Transform : bones[skeleton.Parents[i]];
            var made = new GameObject(bone.Name, parent);
            made.Transform.LocalPosition = bone.Position;
            made.Transform.LocalRotation = bone.Rotation;
            bones[i] = made.Transform;
            made.Transform.PosedBy(this);
        }

        current = Controller.States[0];
        binding = current.Clip.BindTo(skeleton);
        entries[0] = 1;
        Compose();
        WritePose();
        return current;
    }

    /// <summary>Whether playing on for <paramref name="seconds"/> reaches an event or the clip's end, which call listeners.</summary>
    private bool RunsCode(float seconds)
    {
        var clip = current!.Clip;
        var until = time + Math.Max(0f, seconds);
        var events = clip.Events;
        return (!ended && until >= clip.Length) || (nextEvent < events.Count && events[nextEvent].Time <= Math.Min(until, clip.Length));
    }

    private void ConsumeTriggers()
    {
        // Entering a state can run no code, so the list cannot change under this loop.
        for (var i = 0; i < pending.Count; i++)
        {
            latched[pending[i].Index] = false;
            Enter(pending[i].Target, pending[i].Fade);
        }

        pending.Clear();
    }

    /// <summary>Leaves the current state from the pose it shows now and starts <paramref name="state"/> at its beginning.</summary>
    private void Enter(AnimatorState state, float fade)
    {
        Compose();
        Array.Copy(poseRotation, sourceRotation, poseRotation.Length);
        Array.Copy(poseOffset, sourceOffset, poseOffset.Length);
        inTransition = fade > 0f;
        fadeSeconds = fade;
        fadeElapsed = 0f;
        current = state;
        binding = state.Clip.BindTo(Controller.Skeleton);
        time = 0f;
        passesPlayed = 0;
        nextEvent = 0;
        ended = false;
        entries[state.Index]++;
        serial++;
    }

    private void Advance(float seconds)
    {
        var remaining = Math.Max(0f, seconds);
        var passes = 0;
        while (current is { } state)
        {
            var clip = state.Clip;
            var toEnd = clip.Length - time;
            if (ended || remaining < toEnd)
            {
                Spend(remaining, advanceClip: !ended);
                DeliverEventsUpTo(time);
                return;
            }

            var entered = serial;
            remaining -= toEnd;
            Spend(toEnd, advanceClip: true);
            time = clip.Length;
            if (!DeliverEventsUpTo(clip.Length) || entered != serial || !IsActiveAndEnabled)
            {
                return;
            }

            if (clip.Loops)
            {
                time = 0f;
                passesPlayed++;
                nextEvent = 0;
                if (++passes >= MaxPassesPerStep)
                {
                    return;
                }

                continue;
            }

            ended = true;
            lastEndedEntry[state.Index] = entries[state.Index];
            NotifyEnded(state);
            if (entered != serial || !IsActiveAndEnabled)
            {
                return;
            }

            if (state.Next is { } next)
            {
                Enter(next, state.NextFade);
                if (++passes >= MaxPassesPerStep)
                {
                    return;
                }
            }
        }
    }

    private void Spend(float seconds, bool advanceClip)
    {
        if (advanceClip)
        {
            time += seconds;
        }

        if (inTransition)
        {
            fadeElapsed += seconds;
            if (fadeElapsed >= fadeSeconds)
            {
                inTransition = false;
            }
        }
    }

    /// <summary>Delivers the pass's events up to <paramref name="until"/>; false when one of them changed the state.</summary>
    private bool DeliverEventsUpTo(float until)
    {
        var entered = serial;
        var events = current!.Clip.Events;
        while (nextEvent < events.Count && events[nextEvent].Time <= until)
        {
            events[nextEvent++].Deliver(GameObject);
            if (entered != serial || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void NotifyEnded(AnimatorState state)
    {
        stateListeners.Clear();
        GameObject.GetComponents(stateListeners);
        foreach (var listener in stateListeners)
        {
            if (listener is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                listener.OnAnimatorStateEnded(this, state.Name);
            }
            catch (Exception exception)
            {
                Diagnostics.Log.Exception(exception, $"the end of {state.Name} on {listener}");
            }
        }

        stateListeners.Clear();
    }

    /// <summary>Works out the pose shown now: the clip at its time, faded in over the pose it left.</summary>
    private void Compose()
    {
        binding!.Sample(Math.Min(time, current!.Clip.Length), clipRotation, clipOffset);
        if (!inTransition)
        {
            Array.Copy(clipRotation, poseRotation, clipRotation.Length);
            Array.Copy(clipOffset, poseOffset, clipOffset.Length);
            return;
        }

        var weight = TransitionWeight;
        for (var i = 0; i < poseRotation.Length; i++)
        {
            poseRotation[i] = Quaternion.Slerp(sourceRotation[i], clipRotation[i], weight);
            poseOffset[i] = Vector3.Lerp(sourceOffset[i], clipOffset[i], weight);
        }
    }

    void IPoseSource.SettlePose() => SettlePose();

    /// <summary>
    /// Writes the pose owed. The bones were marked as moved when it was owed, and none can have been worked out
    /// since, as working one out settles first, so they are not marked again.
    /// </summary>
    private void SettlePose()
    {
        if (poseOwed)
        {
            poseOwed = false;
            Pose();
        }
    }

    /// <summary>
    /// Leaves the pose of this step to be written when a bone is next read or set: the bones are marked as moved
    /// now, which for a figure whose bones nobody read since costs nothing, and nothing can change the pose owed
    /// before the next step, which writes it first if it calls anything that might read the bones.
    /// </summary>
    private void OwePose()
    {
        poseOwed = true;
        TellMoved();
    }

    private void WritePose()
    {
        poseOwed = false;
        Pose();
        TellMoved();
    }

    /// <summary>Every bone moved: each top bone tells what hangs under it once.</summary>
    private void TellMoved()
    {
        var parents = Controller.Skeleton.Parents;
        for (var i = 0; i < bones.Length; i++)
        {
            if (parents[i] < 0)
            {
                bones[i].MarkPoseChanged();
            }
        }

        PoseVersion++;
    }

    /// <summary>Works out the pose shown now and sets it on the bones, telling nobody.</summary>
    private void Pose()
    {
        Compose();
        var rest = Controller.Skeleton.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].SetLocalPoseUntold(rest[i].Position + poseOffset[i], rest[i].Rotation * poseRotation[i]);
        }
    }
}
