using Basalt.TutorialSystem;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A tutorial stage that keeps running for a set number of updates and notes each call.</summary>
internal sealed class ScriptedStage(string name, int runningUpdates, List<string> calls, StageState ending = StageState.Success) : TutorialStage
{
    private int updates;

    public override void OnInitialized()
    {
        updates = 0;
        calls.Add($"{name}.Start");
    }

    public override void Deinitialize() => calls.Add($"{name}.End");

    public override StageState OnUpdate()
    {
        calls.Add($"{name}.Update");
        return ++updates > runningUpdates ? ending : StageState.Running;
    }
}
