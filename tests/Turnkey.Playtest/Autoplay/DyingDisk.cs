using Turnkey.Engine.Storage;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// The real disk, which ends the process without warning in the middle of one chosen write: half of that file's
/// bytes reach the disk, then nothing more. It stands for the power failing while the game saves.
/// </summary>
internal sealed class DyingDisk(IFileSystem disk, int dieAtWrite, Action die) : IFileSystem
{
    private int writes;

    public bool FileExists(string path) => disk.FileExists(path);

    public FileKind KindOf(string path) => disk.KindOf(path);

    public byte[] ReadAllBytes(string path, int maximumBytes) => disk.ReadAllBytes(path, maximumBytes);

    public Stream Create(string path)
    {
        var stream = disk.Create(path);
        writes++;
        return writes == dieAtWrite ? new HalfWritten(stream, die) : stream;
    }

    public void Flush(Stream stream) => disk.Flush(stream is HalfWritten half ? half.Inner : stream);

    public void Move(string source, string destination) => disk.Move(source, destination);

    public void Delete(string path) => disk.Delete(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    /// <summary>A file stream that lets half of the first write through to the disk and then ends the process.</summary>
    private sealed class HalfWritten(Stream inner, Action die) : Stream
    {
        public Stream Inner => inner;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer[..(buffer.Length / 2)]);
            inner.Flush();
            die();
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
