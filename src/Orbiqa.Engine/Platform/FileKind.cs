namespace Orbiqa.Engine.Platform;

/// <summary>What a path names once symbolic links are followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    NamedPipe,
    Socket,
    CharacterDevice,
    BlockDevice,
    /// <summary>A symbolic link whose target does not exist.</summary>
    DanglingLink,
    /// <summary>Symbolic links that lead back to themselves.</summary>
    LinkLoop,
    /// <summary>The path could not be looked at (no permission on a directory, an I/O error).</summary>
    Unreachable,
}
