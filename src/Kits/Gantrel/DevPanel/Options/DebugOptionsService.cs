using Turnkey.Engine.Hosting;

namespace Gantrel.DevPanel.Options;

/// <summary>
/// The panel's list of named actions that a game registers for its testers, grouped by category. It exists only
/// where the panel is launched; without it a game registers nothing. Registering an option again under the same
/// category and name replaces its action, so a reloaded scene's options act on that scene.
/// </summary>
public sealed class DebugOptionsService
{
    private readonly List<OptionDefinition> options = [];

    static DebugOptionsService() => EngineStatics.Register(() => Instance = null);

    /// <summary>The service of this run, when the panel is launched.</summary>
    public static DebugOptionsService? Instance { get; private set; }

    /// <summary>Raised with each option added or replaced.</summary>
    public event Action<OptionDefinition>? OptionAdded;

    /// <summary>The options in the order they were first added, each with its latest action.</summary>
    public IReadOnlyList<OptionDefinition> Options => options;

    /// <summary>Makes this run's service, once; the panel's launch calls it.</summary>
    public static DebugOptionsService Provide() => Instance ??= new DebugOptionsService();

    public void AddOption(OptionDefinition option)
    {
        var index = options.FindIndex(o => o.Category == option.Category && o.Name == option.Name);
        if (index >= 0)
        {
            options[index] = option;
        }
        else
        {
            options.Add(option);
        }

        OptionAdded?.Invoke(option);
    }

    /// <summary>Runs the latest action registered under the category and name; false when there is none.</summary>
    public bool Run(string category, string name)
    {
        if (options.Find(o => o.Category == category && o.Name == name) is not { } option)
        {
            return false;
        }

        option.Action();
        return true;
    }
}
