namespace Tidewire.Console;

/// <summary>A line of completions; empty in this build.</summary>
public sealed class CompletionLine
{
}
