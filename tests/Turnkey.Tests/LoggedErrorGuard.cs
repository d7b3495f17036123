using System.Reflection;
using Turnkey.Engine.Diagnostics;
using Turnkey.Game.Core.Logging;
using Xunit.v3;

namespace Turnkey.Tests;

/// <summary>
/// Fails every test that logs an error it did not ask to see: an exception that the engine caught and logged is
/// a fault even when the test's own assertions pass. The game's diagnostic log is switched on for every test, so
/// the errors it reports count too.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class LoggedErrorGuard : BeforeAfterTestAttribute, ILogSink
{
    private static readonly List<string> Errors = [];
    private static bool errorsExpected;

    /// <summary>Lets the running test log errors, because it inspects them itself.</summary>
    public static void ExpectErrors() => errorsExpected = true;

    public override void Before(MethodInfo methodUnderTest, IXunitTest test)
    {
        MVDebug.IsOutputOn = true;
        lock (Errors)
        {
            Errors.Clear();
        }

        Log.AddSink(this);
    }

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        Log.RemoveSink(this);
        string[] logged;
        lock (Errors)
        {
            logged = [.. Errors];
        }

        var expected = errorsExpected;

        // A test class may attach its capture in its constructor, before this runs; the flag lasts to the end.
        errorsExpected = false;
        if (logged.Length > 0 && !expected)
        {
            throw new InvalidOperationException($"The test logged {logged.Length} error(s):\n{string.Join("\n", logged)}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            lock (Errors)
            {
                Errors.Add(message);
            }
        }
    }
}
