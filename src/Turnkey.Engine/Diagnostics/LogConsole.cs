using System.Text;
using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// The command registry and parser of the in-game log console. A command line names a command and gives its
/// arguments; the console reports the command it runs, a wrong name, a wrong argument or a command that failed as
/// lines of the engine's log, and never throws at the caller. Commands are kept by name, case-insensitively.
/// </summary>
public static class LogConsole
{
    public const string HelpCommand = "help";

    private static readonly SortedList<string, ConsoleCommand> Commands = new(StringComparer.OrdinalIgnoreCase);

    static LogConsole()
    {
        EngineStatics.Register(Reset);
        AddBuiltIns();
    }

    public static IReadOnlyList<ConsoleCommand> All => [.. Commands.Values];

    /// <summary>Raised after a line ran, with the line, so that a log view can open the output.</summary>
    public static event Action<string>? CommandExecuted;

    public static void AddCommand(string name, string description, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Add(name, description, [], _ => action());
    }

    public static void AddCommand<T1>(string name, string description, string parameter, Action<T1> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Add(name, description, [new ConsoleParameter(parameter, typeof(T1))], a => action((T1)a[0]!));
    }

    public static void AddCommand<T1, T2>(string name, string description, string first, string second, Action<T1, T2> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Add(name, description, [new(first, typeof(T1)), new(second, typeof(T2))], a => action((T1)a[0]!, (T2)a[1]!));
    }

    public static bool RemoveCommand(string name) => Commands.Remove(name);

    public static ConsoleCommand? Find(string name) => Commands.GetValueOrDefault(name);

    /// <summary>Runs a command line; true when a command ran to its end.</summary>
    public static bool Execute(string line)
    {
        var words = ConsoleArguments.Split(line ?? "");
        if (words.Count == 0)
        {
            return false;
        }

        var ran = Run(words);
        CommandExecuted?.Invoke(line!);
        return ran;
    }

    /// <summary>The one command name that begins with the line's first word, completed; none when none or several fit.</summary>
    public static string? AutoComplete(string partial)
    {
        var words = ConsoleArguments.Split(partial ?? "");
        if (words.Count != 1 || char.IsWhiteSpace(partial![^1]))
        {
            return null;
        }

        string? shared = null;
        foreach (var name in Commands.Keys)
        {
            if (name.StartsWith(words[0], StringComparison.OrdinalIgnoreCase))
            {
                shared = shared is null ? name : CommonPrefix(shared, name);
            }
        }

        return shared is not null && shared.Length >= words[0].Length && !shared.Equals(words[0], StringComparison.Ordinal)
            ? shared
            : null;
    }

    /// <summary>
    /// Fills <paramref name="matches"/> with the commands the line may be typing (by the start of the name while
    /// the name is typed, by the whole name after it) and <paramref name="argumentStarts"/> with where each word
    /// after the first starts; returns the typed name and how many arguments follow it.
    /// </summary>
    public static (string CommandName, int ParameterCount) FindMatches(string line, List<ConsoleCommand> matches, List<int> argumentStarts)
    {
        matches.Clear();
        argumentStarts.Clear();
        var starts = new List<int>();
        var words = ConsoleArguments.Split(line ?? "", starts);
        if (words.Count == 0)
        {
            return ("", 0);
        }

        for (var i = 1; i < starts.Count; i++)
        {
            argumentStarts.Add(starts[i]);
        }

        var typingName = words.Count == 1 && !char.IsWhiteSpace(line![^1]);
        foreach (var command in Commands.Values)
        {
            var fits = typingName
                ? command.Name.StartsWith(words[0], StringComparison.OrdinalIgnoreCase)
                : command.Name.Equals(words[0], StringComparison.OrdinalIgnoreCase);
            if (fits)
            {
                matches.Add(command);
            }
        }

        return (words[0], words.Count - 1);
    }

    private static void Add(string name, string description, ConsoleParameter[] parameters, Action<object?[]> invoke)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Any(char.IsWhiteSpace))
        {
            Log.Warning($"A console command needs a one-word name, not \"{name}\"");
            return;
        }

        foreach (var parameter in parameters)
        {
            if (!ConsoleArguments.IsSupported(parameter.Type))
            {
                Log.Warning($"The console command \"{name}\" cannot take a {parameter.Type.Name}; only int, float, bool and string");
                return;
            }
        }

        Commands[name] = new ConsoleCommand(name, description ?? "", parameters, invoke);
    }

    private static bool Run(List<string> words)
    {
        var name = words[0];
        if (!Commands.TryGetValue(name, out var command))
        {
            Log.Warning($"Unknown command \"{name}\"; type {HelpCommand} to list the commands");
            return false;
        }

        var given = words.Count - 1;
        if (given != command.Parameters.Count)
        {
            var wanted = command.Parameters.Count == 1 ? "1 argument" : $"{command.Parameters.Count} arguments";
            Log.Warning($"The command \"{command.Name}\" takes {wanted}, not {given}: {command.Signature}");
            return false;
        }

        var values = new object?[given];
        for (var i = 0; i < given; i++)
        {
            var parameter = command.Parameters[i];
            if (!ConsoleArguments.TryParse(words[i + 1], parameter.Type, out values[i]))
            {
                Log.Warning(
                    $"The command \"{command.Name}\" wants {ConsoleArguments.Expectation(parameter.Type)} for {parameter.Name}, " +
                    $"not \"{words[i + 1]}\"");
                return false;
            }
        }

        Log.Info("> " + string.Join(" ", words));
        try
        {
            command.Invoke(values);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The command \"{command.Name}\" failed: {exception.GetType().Name}: {exception.Message}");
            return false;
        }
    }

    private static string CommonPrefix(string a, string b)
    {
        var length = 0;
        while (length < a.Length && length < b.Length && char.ToLowerInvariant(a[length]) == char.ToLowerInvariant(b[length]))
        {
            length++;
        }

        return a[..length];
    }

    private static void AddBuiltIns() => AddCommand(HelpCommand, "Lists the commands", ListCommands);

    private static void ListCommands()
    {
        var text = new StringBuilder("Commands:");
        foreach (var command in Commands.Values)
        {
            text.Append('\n').Append(command.Signature).Append(": ").Append(command.Description);
        }

        Log.Info(text.ToString());
    }

    private static void Reset()
    {
        Commands.Clear();
        CommandExecuted = null;
        AddBuiltIns();
    }
}
