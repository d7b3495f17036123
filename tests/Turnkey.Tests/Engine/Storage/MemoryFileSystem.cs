using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Engine.Storage;

/// <summary>
/// A file system in memory that fails at one chosen step. A failed write leaves half the bytes in the file, as a
/// crash mid-write or a full disk would; a failed flush leaves nothing on "disk"; a failed rename changes no name.
/// A folder may stand where a file belongs, and the whole folder may be made read-only.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public FailingStep FailAt { get; set; }

    /// <summary>Folders standing where files belong (the data folder itself is always there).</summary>
    public HashSet<string> Folders { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether the folder refuses every new file, rename and deletion, as one whose permissions were taken away.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Every path the code under test asked about or opened.</summary>
    public List<string> Touched { get; } = [];

    public bool FileExists(string path)
    {
        Touched.Add(path);
        return Files.ContainsKey(path);
    }

    public FileKind KindOf(string path)
    {
        Touched.Add(path);
        return Files.ContainsKey(path) ? FileKind.Plain : Folders.Contains(path) ? FileKind.Folder : FileKind.None;
    }

    public byte[] ReadAllBytes(string path, int maximumBytes)
    {
        Touched.Add(path);
        if (Folders.Contains(path))
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        if (!Files.TryGetValue(path, out var bytes))
        {
            throw new FileNotFoundException(path);
        }

        return bytes.Length <= maximumBytes ? [.. bytes] : throw new InvalidDataException("it is too large");
    }

    public Stream Create(string path)
    {
        Touched.Add(path);
        RefuseWhenReadOnly(path);
        if (Folders.Contains(path) || !Files.TryAdd(path, []))
        {
            throw new IOException($"{path} is already there");
        }

        return new MemoryFile(this, path);
    }

    public void Flush(Stream stream)
    {
        var file = (MemoryFile)stream;
        if (FailAt == FailingStep.Flush)
        {
            throw new IOException("the disk is full");
        }

        Files[file.Path] = file.ToArray();
    }

    public void Move(string source, string destination)
    {
        Touched.Add(source);
        Touched.Add(destination);
        RefuseWhenReadOnly(source);
        if (FailAt == FailingStep.Rename)
        {
            throw new IOException("the rename was cut short");
        }

        if (Folders.Remove(source))
        {
            Folders.Add(destination);
            return;
        }

        if (Folders.Contains(destination))
        {
            throw new IOException($"{destination} is a folder");
        }

        Files[destination] = Files[source];
        Files.Remove(source);
    }

    public void Delete(string path)
    {
        Touched.Add(path);
        if (Files.ContainsKey(path))
        {
            RefuseWhenReadOnly(path);
        }

        Files.Remove(path);
    }

    public void CreateDirectory(string path) => Touched.Add(path);

    private void RefuseWhenReadOnly(string path)
    {
        if (ReadOnly)
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
    }

    private sealed class MemoryFile(MemoryFileSystem owner, string path) : MemoryStream
    {
        public string Path { get; } = path;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (owner.FailAt == FailingStep.Write)
            {
                owner.Files[Path] = buffer[..(buffer.Length / 2)].ToArray();
                throw new IOException("the process stopped mid-write");
            }

            base.Write(buffer);
        }
    }
}
