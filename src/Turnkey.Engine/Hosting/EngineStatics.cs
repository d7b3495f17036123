namespace Turnkey.Engine.Hosting;

/// <summary>
/// The one place where static state is dropped: when a host ends or its scene reloads, every registered
/// reset runs, so the next run in the same process starts clean.
/// </summary>
public static class EngineStatics
{
    private static readonly List<Action> Resets =
    [
        Timing.Time.Reset,
        Input.Input.Reset,
        Timing.Application.Reset,
        Diagnostics.Log.Reset,
    ];

    /// <summary>Registers a reset for a piece of static state. Registering the same action twice keeps one.</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset))
            {
                Resets.Add(reset);
            }
        }
    }

    /// <summary>Runs every registered reset in the order registered.</summary>
    public static void ResetAll()
    {
        Action[] current;
        lock (Resets)
        {
            current = [.. Resets];
        }

        foreach (var reset in current)
        {
            reset();
        }
    }
}
