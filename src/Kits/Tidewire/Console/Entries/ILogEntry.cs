namespace Tidewire.Console.Entries;

/// <summary>A line of the console; it has no operations in this build.</summary>
public interface ILogEntry
{
}
