namespace Turnkey.Engine.Storage;

/// <summary>
/// The file operations that saving needs, one step each, so that tests can fail any step (the write, the flush
/// to disk, the rename) and see what a crash at that point would leave behind.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether anything but a folder stands at the path: a file, a link (even one leading nowhere), a pipe.</summary>
    bool FileExists(string path);

    /// <summary>What stands at the path, looked at without following a link.</summary>
    FileKind KindOf(string path);

    /// <summary>Reads a plain file whole; throws <see cref="InvalidDataException"/> once it proves longer than <paramref name="maximumBytes"/>.</summary>
    byte[] ReadAllBytes(string path, int maximumBytes);

    /// <summary>Creates a new file and opens it for writing; fails when anything, a link included, stands at the path.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to a stream from <see cref="Create"/> through to the disk.</summary>
    void Flush(Stream stream);

    /// <summary>
    /// Renames a file, replacing any file at <paramref name="destination"/> in one step; a folder is renamed whole
    /// to a name where nothing stands.
    /// </summary>
    void Move(string source, string destination);

    /// <summary>Deletes a file, or a link itself rather than what it leads to; nothing at the path is no failure.</summary>
    void Delete(string path);

    void CreateDirectory(string path);
}
