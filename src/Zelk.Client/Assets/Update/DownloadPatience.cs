using System;

namespace Zelk.Assets;

/// <summary>How long a download of the update or of a table may hear nothing from its server before it fails.</summary>
/// <remarks>
/// Neither has a time-out of its own, since an archive takes as long as the line needs; but a server that has stopped
/// sending would hold the player at a bar that never moves, with no dialog to try again.
/// </remarks>
internal static class DownloadPatience
{
    /// <summary>The longest silence. Tests let it run out on the clock of the silences, not by changing it.</summary>
    public static TimeSpan Silence { get; } = TimeSpan.FromSeconds(30);
}
