using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Engine.Storage;

/// <summary>
/// A file system in memory that fails at one chosen step. A failed write leaves half the bytes in the file, as a
/// crash mid-write would; a failed flush leaves nothing on "disk"; a failed rename changes no name.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public FailingStep FailAt { get; set; }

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
        return Files.ContainsKey(path) ? FileKind.Plain : FileKind.None;
    }

    public byte[] ReadAllBytes(string path, int maximumBytes)
    {
        Touched.Add(path);
        if (!Files.TryGetValue(path, out var bytes))
        {
            throw new FileNotFoundException(path);
        }

        return bytes.Length <= maximumBytes ? [.. bytes] : throw new InvalidDataException("it is too large");
    }

    public Stream Create(string path)
    {
        Touched.Add(path);
        if (!Files.TryAdd(path, []))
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
        if (FailAt == FailingStep.Rename)
        {
            throw new IOException("the rename was cut short");
        }

        Files[destination] = Files[source];
        Files.Remove(source);
    }

    public void Delete(string path)
    {
        Touched.Add(path);
        Files.Remove(path);
    }

    public void CreateDirectory(string path) => Touched.Add(path);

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
