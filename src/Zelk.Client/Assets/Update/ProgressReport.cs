/*
 * Binds the window's script functions at construction, then reports the bytes of the current file
 * on top of those of the files already finished, in megabytes.
 */
using System;
using LuaUI;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Assets;

/// <summary>Tells the script of the update window how far a download has come.</summary>
internal sealed class ProgressReport(LuaWnd? window, float totalMegabytes)
{
    private const float BYTES_PER_MEGABYTE = 1 << 20;

    private readonly DoubleIntDelegate setCount = Require<DoubleIntDelegate>(window, "setDownloadCountStr");
    private readonly DoubleFloatDelegate setProgress = Require<DoubleFloatDelegate>(window, "updateProgress");
    /// <summary>
    /// Optional, unlike the two above: without it Unzip does nothing.
    /// </summary>
    private readonly VoidDelegate? setUnzipping = window?.Get<VoidDelegate>("setUnZipStr");
    private long finishedBytes;

    public static float ToMegabytes(long bytes) => bytes / BYTES_PER_MEGABYTE;

    /// <param name="number">Counts from 1.</param>
    public void BeginFile(int number, int count) => setCount(number, count);

    /// <summary>
    /// Takes the running total of the current file, not the latest piece: 2 MB finished and 1 MB
    /// here shows 3.
    /// </summary>
    public void Receive(long bytesOfFile) => setProgress(ToMegabytes(finishedBytes + bytesOfFile), totalMegabytes);

    public void Unzip() => setUnzipping?.Invoke();

    /// <summary>
    /// Call it after the file's last Receive, or its bytes count twice.
    /// </summary>
    public void FinishFile(AssetVersionInfo info) => finishedBytes += info.ZipSize;

    /// <summary>
    /// A null window throws too, while the report is being constructed.
    /// </summary>
    private static T Require<T>(LuaWnd? window, string function) where T : Delegate =>
        window?.Get<T>(function) ?? throw new InvalidOperationException($"The update window lacks '{function}'.");
}
