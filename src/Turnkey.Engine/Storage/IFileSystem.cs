namespace Turnkey.Engine.Storage;

/// <summary>
/// The file operations that saving needs, one step each, so that tests can fail any step (the write, the flush
/// to disk, the rename) and see what a crash at that point would leave behind.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or empties a file and opens it for writing.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to a stream from <see cref="Create"/> through to the disk.</summary>
    void Flush(Stream stream);

    /// <summary>Renames a file, replacing any file at <paramref name="destination"/> in one step.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    void CreateDirectory(string path);
}
