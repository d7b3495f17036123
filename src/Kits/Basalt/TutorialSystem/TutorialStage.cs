using System.Collections;
using Turnkey.Engine.Timing;

namespace Basalt.TutorialSystem;

/// <summary>
/// One step of a tutorial, supplied by a game. The same stage may serve several tutorials, so its tutorial is set
/// each time it starts. A stage ends itself by setting <see cref="Result"/> to anything but running.
/// </summary>
public abstract class TutorialStage
{
    public StageState Result { get; set; } = StageState.Running;

    /// <summary>The tutorial running this stage; set each time it starts.</summary>
    protected TutorialBehavior? Tutorial { get; private set; }

    public virtual void Initialize(TutorialBehavior tutorialBehavior)
    {
        Tutorial = tutorialBehavior;
        Result = StageState.Running;
        OnInitialized();
    }

    public virtual void OnInitialized()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual StageState OnUpdate() => Result;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of game time.</summary>
    public Routine? Invoke(Action? callback, float time) => Tutorial?.Invoke(callback, time);

    public Routine? StartRoutine(IEnumerator routine) => Tutorial?.StartRoutine(routine);

    public void StopRoutine(Routine? handle) => Tutorial?.StopRoutine(handle);
}
