using System.Reflection;
using Turnkey.Engine.Hosting;

namespace Tidewire.Console;

/// <summary>The base of console commands: a command's body and its argument completions.</summary>
public abstract class Command
{
    public const string OnlyForGameMessage = "This command can only be used during game is running!";

    /// <summary>Whether the class's <see cref="CommandInfoAttribute"/> says it runs only while the game runs.</summary>
    public bool IsOnlyForGame => GetType().GetCustomAttribute<CommandInfoAttribute>()?.IsOnlyForGame ?? false;

    /// <summary>Runs the body, unless the command is for the running game and no game runs.</summary>
    public string Execute(string[] args, out bool isError)
    {
        if (EngineLoop.Current is not null || !IsOnlyForGame)
        {
            return Execute_hided(args, out isError);
        }

        isError = true;
        return OnlyForGameMessage;
    }

    public virtual string Execute_hided(string[] args, out bool isError)
    {
        isError = false;
        return "";
    }

    public virtual IEnumerable<Completion> GetCompletions(string lastArgument, int lastArgumentIndex, string[] args) => [];
}
