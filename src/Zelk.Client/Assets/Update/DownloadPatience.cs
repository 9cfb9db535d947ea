using System;
using System.Runtime.CompilerServices;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>How long a download of the update or of a table may hear nothing from its server before it fails.</summary>
/// <remarks>
/// Neither has a time-out of its own, since an archive takes as long as the line needs; but a server that has stopped
/// sending would hold the player at a bar that never moves, with no dialog to try again.
/// </remarks>
internal static class DownloadPatience
{
    private static readonly HostLocal<StrongBox<TimeSpan>> silence = new(() => new(TimeSpan.FromSeconds(30)));

    /// <summary>The longest silence. Only tests change it.</summary>
    public static TimeSpan Silence
    {
        get => silence.Value.Value;
        set => silence.Value.Value = value;
    }
}
