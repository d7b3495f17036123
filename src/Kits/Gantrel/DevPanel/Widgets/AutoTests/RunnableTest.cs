using System.Collections;
using Gantrel.DevPanel;
using Gantrel.DevPanel.Other;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Timing;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>
/// An on-device test: a named routine that runs over frames on the panel's object and ends in success or failure.
/// A test overrides <see cref="Job"/>; the base job fails after one frame.
/// </summary>
public abstract class RunnableTest(DevMenu devMenu, string name)
{
    private Action? stateChanged;
    private Action<string>? printMessage;
    private Routine? cTesting;

    public TestResult TestResult { get; set; } = TestResult.NotStarted;

    public string Name { get; set; } = name;

    public DevMenu DevMenu { get; } = devMenu;

    public virtual bool AutoStart { get; set; }

    public bool IsRunning => cTesting is { IsRunning: true };

    public event Action? OnStateChanged
    {
        add => Subscription.Add(ref stateChanged, value);
        remove => Subscription.Remove(ref stateChanged, value);
    }

    public event Action<string>? PrintMessage
    {
        add => Subscription.Add(ref printMessage, value);
        remove => Subscription.Remove(ref printMessage, value);
    }

    public void Run()
    {
        OnBeforeRun();
        cTesting?.Stop();
        TestResult = TestResult.InProgress;
        stateChanged?.Invoke();
        cTesting = DevMenu.StartRoutine(Guarded(Job()));
    }

    public void Stop()
    {
        cTesting?.Stop();
        cTesting = null;
        TestResult = TestResult.Stopped;
        stateChanged?.Invoke();
    }

    public void SetState(TestResult state)
    {
        TestResult = state;
        stateChanged?.Invoke();
    }

    public void Print(string message) => printMessage?.Invoke(message);

    public virtual void OnBeforeRun()
    {
    }

    /// <summary>
    /// Runs the job step by step so that a job that throws ends as a failed test, with the reason printed,
    /// rather than staying in progress for ever once its routine is gone.
    /// </summary>
    private IEnumerator Guarded(IEnumerator job)
    {
        while (true)
        {
            try
            {
                if (!job.MoveNext())
                {
                    yield break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"the test {Name}");
                cTesting = null;

                // Printed first: a queue stops hearing its test once the test has failed.
                Print(exception.Message);
                SetState(TestResult.Failed);
                yield break;
            }

            yield return job.Current;
        }
    }

    public virtual IEnumerator Job()
    {
        yield return null;
        TestResult = TestResult.Failed;
        stateChanged?.Invoke();
    }
}
