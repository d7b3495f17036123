namespace Tidewire.Console;

/// <summary>One completion of a command argument; empty in this build.</summary>
public sealed class Completion
{
}
