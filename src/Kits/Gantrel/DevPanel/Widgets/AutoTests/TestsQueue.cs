/*
 * Runs tests in order, each later one started by the success of the one before. Run refills the
 * queue and TryRunNextTest takes the first; RunTest listens to it and starts it, and its state
 * events return through OnCurrentTestStateChanged, which moves on or ends the run by Break. With
 * three tests where the second fails, the third is not started and the queue ends as Failed.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Other;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>Tests run one after another until the first that does not succeed.</summary>
public sealed class TestsQueue
{
    private readonly List<RunnableTest> tests;
    /// <summary>
    /// Tests still to run; after a failure or a stop the rest stay here until Run clears them.
    /// </summary>
    private readonly Queue<RunnableTest> queue = new();
    private Action? stateChanged;
    private Action<string>? printMessage;
    private RunnableTest? currentTest;

    public TestsQueue(DevMenu devMenu, params RunnableTest[] tests)
    {
        DevMenu = devMenu;
        this.tests = [.. tests];
    }

    public DevMenu DevMenu { get; }

    public IReadOnlyList<RunnableTest> Tests => tests;

    public TestResult TestResult { get; private set; }

    public bool AutoStart { get; set; }

    public RunnableTest? CurrentTest => currentTest;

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
        // Set without raising OnStateChanged, so a caller that shows the result has to read it
        // after Run returns.
        TestResult = TestResult.InProgress;
        queue.Clear();
        foreach (var test in tests)
        {
            queue.Enqueue(test);
        }

        TryRunNextTest();
    }

    public void TryRunNextTest()
    {
        if (queue.TryDequeue(out var next))
        {
            RunTest(next);
        }
        else
        {
            // Nothing left means the last test succeeded; a queue made with no tests also ends
            // here as Success.
            Break(TestResult.Success);
        }
    }

    public void RunTest(RunnableTest test)
    {
        StopListening();
        // Set before subscribing and starting, because the handler reads currentTest and Run
        // raises events during the call.
        currentTest = test;
        test.OnStateChanged += OnCurrentTestStateChanged;
        test.PrintMessage += Print;
        test.Run();
    }

    public void OnCurrentTestStateChanged()
    {
        // InProgress and NotStarted match no case, so the event raised by the test's own start
        // does not move the queue.
        switch (currentTest?.TestResult)
        {
            case TestResult.Failed:
                Break(TestResult.Failed);
                break;
            case TestResult.Success:
                TryRunNextTest();
                break;
            case TestResult.Stopped:
                Break(TestResult.Stopped);
                break;
        }
    }

    public void Break(TestResult state)
    {
        StopListening();
        SetState(state);
    }

    public void Stop()
    {
        // While the test is heard, its Stop leads through Break, which raises OnStateChanged; the
        // assignment below raises nothing.
        currentTest?.Stop();
        TestResult = TestResult.Stopped;
    }

    public void SetState(TestResult state)
    {
        TestResult = state;
        stateChanged?.Invoke();
    }

    public void Print(string message) => printMessage?.Invoke(message);

    private void StopListening()
    {
        if (currentTest is not null)
        {
            currentTest.OnStateChanged -= OnCurrentTestStateChanged;
            currentTest.PrintMessage -= Print;
        }
    }
}
