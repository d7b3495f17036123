using System.Runtime.InteropServices;

namespace Turnkey.Engine.Storage;

/// <summary>
/// The kind of a file on Linux, asked of the system without opening the file and without following a link. The
/// runtime's own file information cannot tell a pipe or a device from a plain file, and opening a pipe to look
/// waits for a writer. The record asked for has one layout on every processor.
/// </summary>
internal static class UnixFileStatus
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantTypeAndMode = 0x1;
    private const int RecordBytes = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int PlainFileType = 0x8000;
    private const int FolderType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of what stands at <paramref name="path"/>; null when the system cannot be asked.</summary>
    public static FileKind? KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var record = new byte[RecordBytes];
        int result;
        try
        {
            result = statx(CurrentFolder, path, DoNotFollowLinks, WantTypeAndMode, record);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (result != 0)
        {
            // Nothing there is an answer; any other failure (a system too old to be asked, say) is not.
            return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? FileKind.None : null;
        }

        return (BitConverter.ToUInt16(record, ModeOffset) & TypeMask) switch
        {
            PlainFileType => FileKind.Plain,
            FolderType => FileKind.Folder,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
