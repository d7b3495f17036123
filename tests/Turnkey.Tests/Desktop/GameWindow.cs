using System.Diagnostics;

namespace Turnkey.Tests.Desktop;

/// <summary>
/// Runs the desktop game as a child process, on a virtual display when asked: the window library ends the
/// process it runs in when something is wrong with the display, so it never runs inside the test process.
/// </summary>
internal static class GameWindow
{
    private const int FirstDisplayNumber = 200;
    private const int LastDisplayNumber = 20_000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Turnkey.exe" : "Turnkey");

    public static bool CanRunOnVirtualDisplay => OperatingSystem.IsLinux() && OnPath("xvfb-run") && OnPath("xdotool");

    /// <summary>Runs the game with these arguments and environment changes; a null value removes a variable.</summary>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        return RunProcess(Executable, arguments, environment);
    }

    /// <summary>Runs a shell script on a fresh virtual display; the script finds the game in $GAME.</summary>
    public static (int ExitCode, string Output, string Errors) RunOnVirtualDisplay(string script)
    {
        var file = Path.Combine(Path.GetTempPath(), $"turnkey-window-{Guid.NewGuid():N}.sh");
        var status = file + ".status";
        using (var writer = new StreamWriter(file))
        {
            writer.Write("set -u\n" + script);
        }

        try
        {
            // The virtual display's own wrapper may fail to tidy its temporary folder on a busy machine and end
            // with a status of its own, so the script's status is written down and taken from there.
            var (exitCode, output, errors) = RunProcess(
                "xvfb-run",
                ["-a", "-n", DisplayNumber().ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24",
                    "bash", "-c", "bash \"$0\"; code=$?; echo $code > \"$0.status\"; exit $code", file],
                new Dictionary<string, string?> { ["GAME"] = Executable, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
            return File.Exists(status) && int.TryParse(File.ReadAllText(status).Trim(), out var scriptCode)
                ? (scriptCode, output, errors)
                : (exitCode, output, errors);
        }
        finally
        {
            File.Delete(file);
            File.Delete(status);
        }
    }

    private static (int, string, string) RunProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran longer than {Patience.TotalSeconds} s");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    // Runs started side by side all try the same first free display number and can end up sharing one server,
    // which then vanishes under the slower run; starting the search at a scattered number keeps them apart.
    private static int DisplayNumber() => Random.Shared.Next(FirstDisplayNumber, LastDisplayNumber);

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
