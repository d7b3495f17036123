using Turnkey.Engine.Diagnostics;

namespace Turnkey.Engine.Storage;

/// <summary>
/// The one class that writes files. Each write goes to a new temporary file that then replaces the old file, and
/// the file it replaces is kept beside it as the last good copy, so a crash mid-write never loses the last save.
/// A file that cannot be read or decoded is moved aside under a name of its own, and the last good copy is read
/// instead. Names are checked, and only plain files are read or kept (never a link, a pipe or a device), so
/// nothing is read or written outside the folder.
/// </summary>
public sealed class FileStore
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Far beyond any file the game writes: a larger one is damaged, and reading it whole could exhaust the memory.</summary>
    public const int MaximumFileBytes = 16 * 1024 * 1024;

    private const int MaximumNameLength = 64;
    private const string WriteCheckName = ".write-check";

    /// <summary>The names whose last save failed, so that a failure is told once rather than at every save.</summary>
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);

    public FileStore(string folder, IFileSystem fileSystem)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            throw new ArgumentException("A file store needs a folder", nameof(folder));
        }

        Folder = Path.GetFullPath(folder);
        FileSystem = fileSystem;
    }

    public string Folder { get; }

    public IFileSystem FileSystem { get; }

    /// <summary>
    /// Makes <paramref name="folder"/> (and the folders above it) when it is missing, and proves that a new file
    /// can be written there: null when it can be used, otherwise the reason, so that a host can say so before it
    /// starts rather than fail at the first save.
    /// </summary>
    public static string? PrepareFolder(string folder, IFileSystem fileSystem)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            if (fileSystem.FileExists(full))
            {
                return $"{full} is a file, not a folder";
            }

            for (var above = Path.GetDirectoryName(full); above is not null; above = Path.GetDirectoryName(above))
            {
                if (fileSystem.FileExists(above))
                {
                    return $"{above} is a file, not a folder";
                }
            }

            fileSystem.CreateDirectory(full);

            // No name of the store begins with a dot, so the check can never meet a file the store keeps.
            var check = Path.Combine(full, WriteCheckName);
            fileSystem.Delete(check);
            using (fileSystem.Create(check))
            {
            }

            fileSystem.Delete(check);
            return null;
        }
        catch (PathTooLongException)
        {
            return "the name is too long";
        }
        catch (UnauthorizedAccessException)
        {
            return "permission to write there is denied";
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // What the system says of a place where it keeps no files, such as its own process tables.
            return "the system keeps no files there";
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or NotSupportedException)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// Whether <paramref name="name"/> may name a file of the store: letters, digits, '-', '_' and inner dots
    /// only, so that no name, whatever a saved string says, reaches outside the folder.
    /// </summary>
    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaximumNameLength || name[0] == '.' || name[^1] == '.')
        {
            return false;
        }

        foreach (var c in name)
        {
            var allowed = char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.';
            if (!allowed)
            {
                return false;
            }
        }

        return !name.Contains("..", StringComparison.Ordinal);
    }

    /// <summary>The full path of a file of the store; throws for a name that <see cref="IsValidName"/> refuses.</summary>
    public string PathOf(string name)
    {
        if (!IsValidName(name))
        {
            throw new ArgumentException($"'{name}' is not a file name of the data folder", nameof(name));
        }

        var path = Path.GetFullPath(Path.Combine(Folder, name));
        if (!string.Equals(Path.GetDirectoryName(path), Folder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' lies outside the data folder", nameof(name));
        }

        return path;
    }

    /// <summary>Whether the file or its last good copy is there.</summary>
    public bool Exists(string name)
    {
        var path = PathOf(name);
        return FileSystem.FileExists(path) || FileSystem.FileExists(path + BackupSuffix);
    }

    /// <summary>
    /// Replaces the file whole with <paramref name="bytes"/>. The file it replaces becomes the last good copy.
    /// A failure is logged and leaves the files as they were; the result says whether the write took place.
    /// </summary>
    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var temporary = path + TemporarySuffix;
        try
        {
            FileSystem.CreateDirectory(Folder);

            // A temporary file left by a crash, or a link planted in its place, goes; what a link leads to stays.
            FileSystem.Delete(temporary);
            using (var stream = FileSystem.Create(temporary))
            {
                stream.Write(bytes);
                FileSystem.Flush(stream);
            }

            switch (FileSystem.KindOf(path))
            {
                case FileKind.Plain:
                    FileSystem.Move(path, path + BackupSuffix);
                    break;
                case FileKind.Other:
                    // Not a save, so not the last good copy either: the one kept from before stays.
                    MoveAside(path, "it is not a plain file");
                    break;
                case FileKind.Folder:
                    MoveAside(path, "it is a folder");
                    break;
            }

            FileSystem.Move(temporary, path);
            failing.Remove(name);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder made read-only fails every save alike: the first failure is told, and the
            // rest until a save of the file goes through again would only repeat it.
            if (failing.Add(name))
            {
                Log.Warning($"Could not save {name} ({exception.Message}); the copy saved before is kept");
            }

            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>
    /// Reads the file, or its last good copy when the file is missing or damaged, through
    /// <paramref name="decode"/>, which throws (or gives null) for content that cannot be right. A damaged file is
    /// moved aside with one warning, and a last good copy that is read is written back as the file. Null when
    /// neither file gives a value.
    /// </summary>
    public T? Read<T>(string name, Func<byte[], T?> decode)
        where T : class
    {
        var path = PathOf(name);
        foreach (var candidate in (ReadOnlySpan<string>)[path, path + BackupSuffix])
        {
            var kind = FileSystem.KindOf(candidate);
            if (kind == FileKind.None)
            {
                continue;
            }

            if (kind is FileKind.Other or FileKind.Folder)
            {
                MoveAside(candidate, kind == FileKind.Folder ? "it is a folder" : "it is not a plain file");
                continue;
            }

            string reason;
            try
            {
                var bytes = FileSystem.ReadAllBytes(candidate, MaximumFileBytes);
                var value = decode(bytes);
                if (value is not null)
                {
                    if (candidate != path)
                    {
                        // The file itself was missing or set aside: put the good copy back in its place, so the
                        // folder is whole again even if nothing is saved before the game ends.
                        Write(name, bytes);
                    }

                    return value;
                }

                reason = "it holds no value";
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                reason = exception.Message;
            }

            MoveAside(candidate, reason);
        }

        return null;
    }

    /// <summary>
    /// Moves the file aside as damaged, with the one warning that says why, when it was read but had to be mended
    /// (a value out of range, a name the game no longer has): the mended record is saved in its place afterwards,
    /// and the file as it was stays for whoever wants to look.
    /// </summary>
    public void SetAside(string name, string reason)
    {
        var path = PathOf(name);
        if (FileSystem.KindOf(path) != FileKind.None)
        {
            MoveAside(path, reason, mended: true);
        }
    }

    /// <summary>Deletes the file and its last good copy; copies moved aside as damaged stay.</summary>
    public void Delete(string name)
    {
        var path = PathOf(name);
        TryDelete(path);
        TryDelete(path + BackupSuffix);
        TryDelete(path + TemporarySuffix);
    }

    private void MoveAside(string path, string reason, bool mended = false)
    {
        var problem = mended ? $"had to be mended ({reason})" : $"could not be read ({reason})";
        var fileName = Path.GetFileName(path);
        try
        {
            var number = 1;
            while (FileSystem.KindOf(path + DamagedSuffix + number) != FileKind.None)
            {
                number++;
            }

            var aside = path + DamagedSuffix + number;
            FileSystem.Move(path, aside);
            Log.Warning($"{fileName} {problem}; it was moved aside as {Path.GetFileName(aside)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName} {problem} and could not be moved aside ({exception.Message})");
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (FileSystem.FileExists(path))
            {
                FileSystem.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {Path.GetFileName(path)} ({exception.Message})");
        }
    }
}
