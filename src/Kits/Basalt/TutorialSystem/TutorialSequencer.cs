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

    public event Action? OnSequenceDone;

    public bool IsPlaying => routine is { IsRunning: true };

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

        var started = controller.StartRoutine(PlayRoutine(++playCount));
        routine = started.IsRunning ? started : null;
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
        OnSequenceDone?.Invoke();
    }
}
