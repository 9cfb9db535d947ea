namespace Zelk.EndToEnd.Damages;

/// <summary>What a disk, a crash or a player can do to a file or a folder of the writable folder.</summary>
internal enum Damage
{
    /// <summary>A file loses its second half; a folder, the second half of what it holds.</summary>
    Truncated,

    /// <summary>A file, or every file in a folder, is overwritten with as many random bytes.</summary>
    RandomBytes,

    /// <summary>A file is left with nothing in it; a folder is emptied.</summary>
    Emptied,

    Deleted,

    /// <summary>A link to itself takes its place: every open fails, also for root, whom no permission stops.</summary>
    Unreadable,

    /// <summary>A folder takes the place of a file, or a file that of a folder.</summary>
    Swapped,

    /// <summary>
    /// A named pipe takes the place of either. No disk makes one, but a program can, and opening it waits for a writer.
    /// </summary>
    Piped,
}
