namespace Turnkey.Engine.Diagnostics;

/// <summary>One parameter of a console command: its name and the type its text is read as.</summary>
public sealed record ConsoleParameter(string Name, Type Type)
{
    /// <summary>The short name shown to the player: int, float, bool or string.</summary>
    public string TypeName => ConsoleArguments.TypeName(Type);
}
