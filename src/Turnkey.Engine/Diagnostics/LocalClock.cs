namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// The local time of day, for stamping log lines and naming exported files only; the game's own time comes from
/// the frame clock. Tests set a clock of their own.
/// </summary>
public static class LocalClock
{
    private static readonly Func<DateTime> SystemClock = static () => DateTimeOffset.Now.LocalDateTime;
    private static Func<DateTime> read = SystemClock;

    static LocalClock() => Hosting.EngineStatics.Register(Reset);

    public static DateTime Now => read();

    public static void Use(Func<DateTime> clock) => read = clock ?? throw new ArgumentNullException(nameof(clock));

    private static void Reset() => read = SystemClock;
}
