namespace Zelk.EndToEnd.Kills;

/// <summary>How far an update had come, by what its folder holds.</summary>
internal enum UpdateStage
{
    Before,
    Download,

    /// <summary>The new record and the journal are written, and nothing has moved yet; or the moves are tidied up.</summary>
    Install,

    /// <summary>Some of the files are in place, and not yet all.</summary>
    Moves,

    Installed,

    /// <summary>All is in place, and the release runs on trial: a kill now fails it.</summary>
    Trial,
}
