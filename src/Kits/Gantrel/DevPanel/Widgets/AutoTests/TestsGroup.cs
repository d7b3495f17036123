/*
 * Starts and stops a set of tests together and folds their results into one. The constructor
 * subscribes to each test, so a state change in one of them runs UpdateState, which recomputes the
 * result through Combine and raises OnStateChanged. Listeners can be told the same result several
 * times, since SetState raises its event without comparing. Messages are passed on unchanged,
 * without the sender's name.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Other;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>Tests run side by side; the group's result follows theirs.</summary>
public sealed class TestsGroup
{
    private readonly List<RunnableTest> tests;
    private Action? stateChanged;
    private Action<string>? printMessage;

    public TestsGroup(DevMenu devMenu, params RunnableTest[] tests)
    {
        DevMenu = devMenu;
        // Copied, so later changes to the caller's array do not alter the group.
        this.tests = [.. tests];
        foreach (var test in this.tests)
        {
            test.PrintMessage += Print;
            test.OnStateChanged += OnTestStateChanged;
        }
    }

    public DevMenu DevMenu { get; }

    public IReadOnlyList<RunnableTest> Tests => tests;

    public TestResult TestResult { get; private set; }

    public bool AutoStart { get; set; }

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

    public void RunAll()
    {
        foreach (var test in tests)
        {
            test.Run();
        }

        UpdateState();
    }

    public void StopAll()
    {
        foreach (var test in tests)
        {
            test.Stop();
        }

        // Each Stop above has already raised a combined result, which may differ while some tests
        // are not yet stopped; this sets the final one, also for an empty group.
        SetState(TestResult.Stopped);
    }

    public void OnTestStateChanged() => UpdateState();

    /// <summary>Any test running wins, then any failure; success needs one success and the rest succeeded or stopped.</summary>
    public void UpdateState() => SetState(Combine(tests.Select(t => t.TestResult)));

    public static TestResult Combine(IEnumerable<TestResult> results)
    {
        // Copied to a list because the results are read several times below.
        var all = results.ToList();
        if (all.Contains(TestResult.InProgress))
        {
            return TestResult.InProgress;
        }

        if (all.Contains(TestResult.Failed))
        {
            return TestResult.Failed;
        }

        if (all.Contains(TestResult.Success) && all.All(r => r is TestResult.Success or TestResult.Stopped))
        {
            return TestResult.Success;
        }

        // No test is running or failed here. Stopped beside NotStarted gives Stopped; an empty
        // group gives NotStarted, since All holds for no items.
        return all.All(r => r == TestResult.NotStarted) ? TestResult.NotStarted : TestResult.Stopped;
    }

    public void SetState(TestResult state)
    {
        TestResult = state;
        stateChanged?.Invoke();
    }

    public void Print(string message) => printMessage?.Invoke(message);
}
