using System.Collections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Timing;

namespace Basalt.TutorialSystem;

/// <summary>Runs a tutorial's stages one after another, one update a frame, and says when the queue runs empty.</summary>
public sealed class TutorialSequencer(TutorialBehavior tutorialBehavior)
{
    private readonly Queue<TutorialStage> stages = new();
    private Routine? routine;
    private int playCount;

    // The number of the play in progress, 0 when none. The routine's first step runs inside Play, before its
    // handle is known, so this (not the handle) says whether a stage's first update may stop the sequence.
    private int playing;

    public event Action? OnSequenceDone;

    public bool IsPlaying => playing != 0;

    public int RemainingStages => stages.Count;

    public void Add(TutorialStage stage) => stages.Enqueue(stage);

    public void Clear()
    {
        Stop();
        stages.Clear();
    }

    public void Play()
    {
        if (IsPlaying)
        {
            Log.Warning("TutorialSequencer for " + tutorialBehavior.ID + " is already playing!");
            return;
        }

        if (tutorialBehavior.Controller is not { } controller)
        {
            return;
        }

        var play = playing = ++playCount;
        var started = controller.StartRoutine(PlayRoutine(play));
        if (playing == play)
        {
            routine = started;
        }
        else
        {
            // Stopped within its first step, or already through: it must take no further step.
            started.Stop();
        }
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        // A new count tells a routine that is in the middle of a step that it has been stopped.
        playCount++;
        if (stages.TryPeek(out var current))
        {
            current.Deinitialize();
        }

        routine?.Stop();
        routine = null;
        playing = 0;
    }

    public IEnumerator PlayRoutine() => PlayRoutine(++playCount);

    private IEnumerator PlayRoutine(int play)
    {
        while (stages.TryPeek(out var stage))
        {
            stage.Initialize(tutorialBehavior);
            var state = stage.OnUpdate();
            while (state == StageState.Running)
            {
                yield return null;
                if (play != playCount)
                {
                    yield break;
                }

                state = stage.OnUpdate();
            }

            if (play != playCount)
            {
                yield break;
            }

            stage.Deinitialize();
            stages.Dequeue();
        }

        routine = null;
        playing = 0;
        OnSequenceDone?.Invoke();
    }
}
