namespace Turnkey.Engine.Storage;

/// <summary>What stands at a path, looked at without following a link.</summary>
public enum FileKind
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>A plain file, the only kind the store reads or keeps.</summary>
    Plain,

    /// <summary>A link, a pipe, a device or a socket: reading one may follow it elsewhere, wait for ever or never end.</summary>
    Other,

    /// <summary>A folder, standing where a file of the store belongs: set aside whole, never read or written into.</summary>
    Folder,
}
