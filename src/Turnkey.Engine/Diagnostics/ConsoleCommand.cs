namespace Turnkey.Engine.Diagnostics;

/// <summary>A command of the log console: its name, what it does, the texts of its parameters and how to run it.</summary>
public sealed class ConsoleCommand
{
    internal ConsoleCommand(string name, string description, ConsoleParameter[] parameters, Action<object?[]> invoke)
    {
        Name = name;
        Description = description;
        Parameters = parameters;
        Invoke = invoke;
        ParameterTexts = [.. parameters.Select(p => $"[{p.TypeName} {p.Name}]")];
        Signature = ParameterTexts.Length == 0 ? name : name + " " + string.Join(" ", ParameterTexts);
    }

    public string Name { get; }

    public string Description { get; }

    public IReadOnlyList<ConsoleParameter> Parameters { get; }

    /// <summary>One text per parameter, as shown in suggestions: "[int count]".</summary>
    public string[] ParameterTexts { get; }

    /// <summary>The name followed by the parameter texts.</summary>
    public string Signature { get; }

    internal Action<object?[]> Invoke { get; }
}
