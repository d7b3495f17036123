namespace Turnkey.Engine.Storage;

/// <summary>The computer's own file system.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    private const int ChunkBytes = 64 * 1024;
    private const int BytesInMegabyte = 1024 * 1024;

    public static DiskFileSystem Instance { get; } = new();

    // A link that leads nowhere still stands in the way of a new file, so it counts as being there.
    public bool FileExists(string path) => File.Exists(path) || (new FileInfo(path).LinkTarget is not null && !Directory.Exists(path));

    public FileKind KindOf(string path)
    {
        if (UnixFileStatus.KindOf(path) is { } kind)
        {
            return kind;
        }

        var info = new FileInfo(path);
        if (info.LinkTarget is null && Directory.Exists(path))
        {
            return FileKind.Folder;
        }

        return !info.Exists && info.LinkTarget is null ? FileKind.None
            : info.LinkTarget is null ? FileKind.Plain
            : FileKind.Other;
    }

    public byte[] ReadAllBytes(string path, int maximumBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maximumBytes)
        {
            throw TooLarge(maximumBytes);
        }

        // Read to the end rather than trusting the length, but never past the limit, whatever the file does meanwhile.
        var buffer = new MemoryStream((int)stream.Length);
        var chunk = new byte[Math.Min(maximumBytes + 1, ChunkBytes)];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maximumBytes)
            {
                throw TooLarge(maximumBytes);
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    // A new file only: opening one that is there could follow a link planted in its place to a file elsewhere.
    public Stream Create(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    public void Flush(Stream stream)
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
            return;
        }

        stream.Flush();
    }

    public void Move(string source, string destination)
    {
        // A folder (never a link to one) is renamed whole; it never replaces anything.
        if (new FileInfo(source).LinkTarget is null && Directory.Exists(source))
        {
            Directory.Move(source, destination);
            return;
        }

        File.Move(source, destination, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    private static InvalidDataException TooLarge(int maximumBytes) => new($"it is larger than {maximumBytes / BytesInMegabyte} MB");
}
