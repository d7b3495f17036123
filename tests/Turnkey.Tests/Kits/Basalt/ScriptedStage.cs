using Basalt.TutorialSystem;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>
/// A tutorial stage that keeps running for a set number of updates and notes each call; it can act on its
/// tutorial from inside its first update, as a game's stage might.
/// </summary>
internal sealed class ScriptedStage(string name, int runningUpdates, List<string> calls, StageState ending = StageState.Success) : TutorialStage
{
    private int updates;

    public Action? OnFirstUpdate { get; init; }

    public override void OnInitialized()
    {
        updates = 0;
        calls.Add($"{name}.Start");
    }

    public override void Deinitialize() => calls.Add($"{name}.End");

    public override StageState OnUpdate()
    {
        calls.Add($"{name}.Update");
        if (updates == 0)
        {
            OnFirstUpdate?.Invoke();
        }

        return ++updates > runningUpdates ? ending : StageState.Running;
    }
}
