using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;

namespace Basalt.TutorialSystem;

/// <summary>
/// One tutorial: an id and its stages in running order. The service makes it ready at launch; a game begins it,
/// and it is done by itself when its last stage ends. Completion is kept in the preferences.
/// </summary>
public class TutorialBehavior
{
    public const string PREFS_KEY = "TutorialBehavior : ";

    private TutorialSequencer? tutorialSequencer;

    public required string Id { get; init; }

    public IReadOnlyList<TutorialStage> Stages { get; init; } = [];

    public string ID => Id;

    /// <summary>The service; none until it has made this tutorial ready.</summary>
    public TutorialController? Controller { get; private set; }

    public TutorialSequencer? Sequencer => tutorialSequencer;

    public virtual bool IsTutorialCompleted
    {
        get => Preferences.GetInt(PREFS_KEY + Id) > 0;
        set => Preferences.SetInt(PREFS_KEY + Id, value ? 1 : 0);
    }

    public virtual void Initialize(TutorialController tutorialController)
    {
        Controller = tutorialController;
        tutorialSequencer = new TutorialSequencer(this);
        ReloadSequencer();
        OnInitialized();
    }

    public virtual void ReloadSequencer()
    {
        if (tutorialSequencer is null)
        {
            return;
        }

        tutorialSequencer.Clear();
        foreach (var stage in Stages)
        {
            tutorialSequencer.Add(stage);
        }
    }

    public virtual void OnInitialized()
    {
    }

    public virtual void Begin()
    {
        if (!HasService(out var controller, out var sequencer) || !controller.TryBeginTutorial(Id))
        {
            return;
        }

        sequencer.OnSequenceDone += Done;
        sequencer.Play();
    }

    public virtual void Stop()
    {
        if (!HasService(out var controller, out var sequencer) || !controller.TryStopTutorial())
        {
            return;
        }

        ReloadSequencer();
        sequencer.OnSequenceDone -= Done;
    }

    public virtual void Done()
    {
        if (!HasService(out var controller, out var sequencer) || !controller.TryDoneTutorial())
        {
            return;
        }

        sequencer.OnSequenceDone -= Done;

        // Done early, the stages still to come are not played: the queue is left as a run to the end leaves it.
        sequencer.Clear();
        IsTutorialCompleted = true;
    }

    /// <summary>Called every frame while this tutorial is the active one.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Called every physics step while this tutorial is the active one.</summary>
    public virtual void FixedUpdate()
    {
    }

    public Routine? Invoke(Action? callback, float time) => Controller?.Invoke(callback, time);

    public Routine? StartRoutine(IEnumerator routine) => Controller?.StartRoutine(routine);

    public void StopRoutine(Routine? handle) => handle?.Stop();

    private bool HasService(
        [NotNullWhen(true)] out TutorialController? controller,
        [NotNullWhen(true)] out TutorialSequencer? sequencer)
    {
        controller = Controller;
        sequencer = tutorialSequencer;
        if (controller is not null && sequencer is not null)
        {
            return true;
        }

        // Never made ready by the service: the same refusal as an id the service does not know.
        Log.Error("There is no tutorial with id \"" + Id + "\" in tutorials collection.");
        return false;
    }
}
