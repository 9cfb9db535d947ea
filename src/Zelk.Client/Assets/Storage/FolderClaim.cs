using System;
using System.IO;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>
/// Keeps a folder for one process. Two games, or two servers, on one folder would each write their own copy of a
/// record over the other's and lose an account. The system lets go of the claim when the process ends, however it ends.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    /// <summary>What the runtime reports, on Linux, for a file that another process has locked.</summary>
    private const int EWOULDBLOCK = 11;

    /// <summary>The same, on other systems.</summary>
    private const int ERROR_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly FileStream claim;

    private FolderClaim(FileStream claim) => this.claim = claim;

    /// <param name="folder">The folder that the user named, which exists.</param>
    /// <param name="file">The file in or below the folder that stands for the claim, from there or in full.</param>
    /// <exception cref="FolderInUseException">Another process holds the folder.</exception>
    /// <exception cref="InvalidDataException">The file of the claim cannot be opened; the message names it.</exception>
    public static FolderClaim Take(string folder, string file)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string path = Path.GetFullPath(file, folder);
        string unusable = $"The folder {folder} cannot be claimed, as {path} cannot be opened: remove it.";
        // Opening a link would make a file where it leads, which may be outside the folder; so would a link on the way.
        FolderWay.Stands(Path.GetDirectoryName(path)!, folder);
        if (new FileInfo(path).LinkTarget is not null)
            throw new InvalidDataException(unusable);

        try
        {
            // The runtime locks a file that is opened for no sharing, by a lock that the system drops with the process.
            return new FolderClaim(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (error.HResult is EWOULDBLOCK or ERROR_SHARING_VIOLATION)
        {
            throw new FolderInUseException(
                $"The folder {folder} is in use by another game or server: close it, or name another with --data.",
                error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(unusable, error);
        }
    }

    public void Dispose() => claim.Dispose();
}
