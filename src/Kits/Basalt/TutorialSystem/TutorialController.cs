/*
 * Keeps the tutorials by id and one active slot, which decides whether a request to begin, stop or
 * finish is granted. OnLaunch fills the map and passes this service to each tutorial, whose Begin,
 * Stop and Done then call the Try methods and go on only when they return true. The stages are not
 * stepped here: the tutorial's sequencer plays them in a routine started on this service.
 */
using System.Collections;
using Basalt.Services;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Timing;

namespace Basalt.TutorialSystem;

/// <summary>
/// The kit's tutorial service: at launch it makes ready every tutorial of <see cref="TutorialSettings"/>, lets one
/// be active at a time, forwards the frame to it and says when it is broken off or done.
/// </summary>
public sealed class TutorialController : MonoSingleton<TutorialController>
{
    private readonly Dictionary<string, TutorialBehavior> tutorialsMap = [];
    private TutorialBehavior? activeTutorial;

    public event Action<string>? OnTutorialBreak;

    public event Action<string>? OnTutorialDone;

    public TutorialBehavior? ActiveTutorial => activeTutorial;

    public IReadOnlyDictionary<string, TutorialBehavior> Tutorials => tutorialsMap;

    /// <summary>
    /// Claims the slot and no more; TutorialBehavior.Begin plays the stages once this returns true.
    /// A refusal leaves the slot as it was.
    /// </summary>
    public bool TryBeginTutorial(string id)
    {
        if (activeTutorial is not null)
        {
            Log.Error("Tutorial with id \"" + activeTutorial.ID + "\" already launched.");
            return false;
        }

        if (!tutorialsMap.TryGetValue(id, out var tutorial))
        {
            Log.Error("There is no tutorial with id \"" + id + "\" in tutorials collection.");
            return false;
        }

        activeTutorial = tutorial;
        return true;
    }

    public bool TryStopTutorial()
    {
        if (TakeActive() is not { } id)
        {
            return false;
        }

        // The slot is already empty here, so a handler may begin another tutorial without being
        // refused.
        OnTutorialBreak?.Invoke(id);
        return true;
    }

    public bool TryDoneTutorial()
    {
        if (TakeActive() is not { } id)
        {
            return false;
        }

        // Raised before TutorialBehavior.Done stores the completion, so a handler that reads
        // IsTutorialCompleted still gets the earlier value.
        OnTutorialDone?.Invoke(id);
        return true;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of game time; stop it through its handle.</summary>
    public Routine Invoke(Action? callback, float time) => StartRoutine(Delayed(callback, time));

    protected override void OnLaunch()
    {
        tutorialsMap.Clear();
        foreach (var tutorial in TutorialSettings.Instance.Behaviors)
        {
            if (!tutorialsMap.TryAdd(tutorial.ID, tutorial))
            {
                Log.Warning("Tutorial id \"" + tutorial.ID + "\" is listed twice; the second is left out.");
                // Initialize is skipped as well, so a separate object left out here gets no
                // Controller and its Begin is refused.
                continue;
            }

            tutorial.Initialize(this);
        }
    }

    protected override void Update() => activeTutorial?.Update();

    protected override void FixedUpdate() => activeTutorial?.FixedUpdate();

    private static IEnumerator Delayed(Action? callback, float time)
    {
        yield return new WaitForSeconds(time);
        callback?.Invoke();
    }

    /// <summary>
    /// Copies the id before clearing the slot because the events carry it; null tells the caller to
    /// raise none.
    /// </summary>
    private string? TakeActive()
    {
        if (activeTutorial is null)
        {
            Log.Warning("No active tutorials.");
            return null;
        }

        var id = activeTutorial.ID;
        activeTutorial = null;
        return id;
    }
}
