namespace Tidewire.Console;

/// <summary>Marks a console command class with its alias and whether it only runs while the game runs.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CommandInfoAttribute : Attribute
{
    public string Alias { get; set; } = "";

    public bool IsOnlyForGame { get; set; }
}
