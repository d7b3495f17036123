namespace Turnkey.Tests.Engine.Storage;

/// <summary>The step of a save at which <see cref="MemoryFileSystem"/> fails, as a crash there would.</summary>
public enum FailingStep
{
    None,
    Write,
    Flush,
    Rename,
}
