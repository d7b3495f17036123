using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Hosting;

/// <summary>
/// One run of the game: its scenes and its engine systems, stepped a frame at a time by a host. Both hosts step
/// the very same loop; only where the time and input come from, and whether anything is drawn, differ.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    private readonly List<(FramePhase Phase, int Order, Action<float> Run)> systems = [];
    private Action<float>[][] byPhase = [];
    private float fixedAccumulator;

    public EngineLoop()
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("One engine loop runs per process at a time");
        }

        EngineStatics.ResetAll();
        Current = this;
        Scenes = new SceneManager();
        RebuildPhases();
    }

    /// <summary>The loop that is running in this process.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>The running loop; throws when none runs.</summary>
    public static EngineLoop Running => Current ?? throw new InvalidOperationException("No engine loop is running");

    public SceneManager Scenes { get; }

    /// <summary>Raised at the very start of each frame, before input is read.</summary>
    public event Action? FrameStarting;

    /// <summary>Adds a system's step at a place in the frame; a lower order runs first within a phase.</summary>
    public void AddSystem(FramePhase phase, Action<float> run, int order = 0)
    {
        systems.Add((phase, order, run));
        RebuildPhases();
    }

    public void RemoveSystem(Action<float> run)
    {
        systems.RemoveAll(s => s.Run == run);
        RebuildPhases();
    }

    private void RebuildPhases()
    {
        var phases = Enum.GetValues<FramePhase>();
        byPhase = new Action<float>[phases.Length][];
        foreach (var phase in phases)
        {
            byPhase[(int)phase] = [.. systems.Where(s => s.Phase == phase).OrderBy(s => s.Order).Select(s => s.Run)];
        }
    }

    private void RunPhase(FramePhase phase, float deltaTime)
    {
        foreach (var run in byPhase[(int)phase])
        {
            try
            {
                run(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"the {phase} phase");
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="hostDeltaSeconds"/> real seconds with the input the host saw.</summary>
    public void Step(float hostDeltaSeconds, InputFrame input)
    {
        FrameStarting?.Invoke();
        Time.BeginFrame(hostDeltaSeconds);
        Input.Input.BeginFrame(input, Time.UnscaledDeltaTime);
        RunPhase(FramePhase.Input, Time.DeltaTime);

        fixedAccumulator += Time.DeltaTime;
        var fixedStep = Time.FixedDeltaTime;
        while (fixedAccumulator >= fixedStep - 1e-6f)
        {
            fixedAccumulator -= fixedStep;
            Time.EnterFixedStep();
            Scenes.RunFixedUpdate();
            RunPhase(FramePhase.Simulate, fixedStep);
            Time.LeaveFixedStep();
        }

        Scenes.StepLoading();
        Scenes.RunStarts();
        Scenes.RunUpdate();
        RunPhase(FramePhase.AfterUpdate, Time.DeltaTime);
        RunPhase(FramePhase.Navigation, Time.DeltaTime);
        RunPhase(FramePhase.Animation, Time.DeltaTime);
        Scenes.RunLateUpdate();
        RunPhase(FramePhase.Layout, Time.DeltaTime);
    }

    /// <summary>Ends the frame after the host has drawn it: deferred destruction, then end-of-frame systems.</summary>
    public void EndFrame()
    {
        Scenes.RunEndOfFrame();
        RunPhase(FramePhase.EndOfFrame, Time.DeltaTime);
    }

    /// <summary>Runs a whole frame with nothing drawn.</summary>
    public void StepAndEnd(float hostDeltaSeconds, InputFrame input)
    {
        Step(hostDeltaSeconds, input);
        EndFrame();
    }

    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        try
        {
            Scenes.UnloadAll();
        }
        finally
        {
            // Values set without a save of their own (kit holders, stored versions) are kept as the game quits.
            Preferences.Save();
            Current = null;
            EngineStatics.ResetAll();
        }
    }
}
