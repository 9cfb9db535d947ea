using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Zelk.Engine;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.Assets;

/// <summary>
/// Moves the files of an update into place, all or none: packages open at offsets that their manifest gives, so a
/// mixture of two versions cannot run. A journal names the files while they move, and every move can be taken back.
/// </summary>
internal sealed class Installation(string unzipFolder)
{
    public const string JOURNAL_FILE = "Temp/Installing.txt";
    public const string REPLACED_FOLDER = "Temp/Replaced/";

    private readonly string journal = GetWritablePath(JOURNAL_FILE);
    private readonly string replacedFolder = GetWritablePath(REPLACED_FOLDER);

    /// <summary>Whether the file is a record, which goes to the version folder, rather than a package.</summary>
    public static bool IsRecord(string file) => file.EndsWith(NORMAL_EXT, StringComparison.Ordinal);

    /// <summary>The folder of the writable folder where the file belongs once installed.</summary>
    public static string FolderOf(string file) => IsRecord(file) ? VERSION_FOLDER : ASSET_BUNDLE_FOLDER;

    public static string TargetOf(string file) => GetWritablePath(FolderOf(file) + file);

    /// <summary>Whether an installation can still be taken back: it has not been kept yet, or was cut off.</summary>
    public static bool IsUnfinished => File.Exists(GetWritablePath(JOURNAL_FILE));

    /// <summary>
    /// Installs these files of the unzip folder, and keeps what they replace until <see cref="Keep"/>: the release
    /// before them comes back if they cannot start. If it throws, they are back in the unzip folder for another try.
    /// </summary>
    public void Run(IReadOnlyList<string> files)
    {
        UndoUnfinished();

        // Undoing takes a file that has left the unzip folder to be installed.
        if (files.FirstOrDefault(file => !File.Exists(unzipFolder + file)) is { } missing)
            throw new FileNotFoundException($"The downloaded file {missing} is gone.");

        foreach (string folder in (string[])[VERSION_FOLDER, ASSET_BUNDLE_FOLDER, REPLACED_FOLDER])
            FolderWay.Make(GetWritablePath(folder));
        AtomicFile.Write(journal, stream => stream.Write(Encoding.UTF8.GetBytes(string.Join('\n', files))));
        try
        {
            foreach (string file in files)
            {
                MoveIfPresent(TargetOf(file), replacedFolder + file);
                FolderWay.Move(unzipFolder + file, TargetOf(file), overwrite: false);
            }
        }
        catch
        {
            DiskWork.Try(UndoUnfinished);
            throw;
        }
    }

    /// <summary>Takes back an installation that did not reach its end, and tidies up after any.</summary>
    /// <remarks>It may itself be interrupted, and run again.</remarks>
    /// <exception cref="InvalidDataException">The journal is damaged or names no file; nothing moved.</exception>
    public void UndoUnfinished()
    {
        if (File.Exists(journal))
        {
            string[] files = ReadJournal();
            FolderWay.Make(unzipFolder);
            foreach (string file in files)
            {
                if (!File.Exists(unzipFolder + file))
                    MoveIfPresent(TargetOf(file), unzipFolder + file);
                MoveIfPresent(replacedFolder + file, TargetOf(file));
            }
            FolderWay.Delete(journal);
        }

        Instance.RemoveDirectory(REPLACED_FOLDER);
    }

    /// <summary>
    /// Forgets the installation: what it moved stays where it lies, as the installed release from this moment on, and
    /// what it replaced goes.
    /// </summary>
    public void Keep()
    {
        FolderWay.Delete(journal);
        Instance.RemoveDirectory(REPLACED_FOLDER);
    }

    /// <summary>Every name, before any file moves: a journal that it cannot trust must not move one.</summary>
    private string[] ReadJournal()
    {
        string[] files = journal.HoldsData() ? File.ReadAllLines(journal) : [];
        return files.Length > 0 && files.All(RelativePath.IsFileName)
            ? files
            : throw new InvalidDataException($"The install journal {JOURNAL_FILE} is damaged.");
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
            FolderWay.Move(from, to);
    }
}
