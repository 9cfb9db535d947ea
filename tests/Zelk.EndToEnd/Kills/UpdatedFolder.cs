using System.IO;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Tests.Assets.Update;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.EndToEnd.Kills;

/// <summary>The writable folder of a game that takes an update, read from outside while the game runs or after.</summary>
internal sealed class UpdatedFolder(string root)
{
    private const string JOURNAL = Installation.JOURNAL_FILE;
    private const string REPLACED = Installation.REPLACED_FOLDER;
    private const string RECORD = VersionMgr.VERSION_FILE + NORMAL_EXT;
    private const string PENDING = PendingFile.EXTENSION;

    public string Root => root;

    public bool HasFirstByte => HasFiles(DOWNLOAD_TEMP_FOLDER);

    /// <summary>Whether the installation is under way: the new record, then a journal, then the moves.</summary>
    public bool IsInstalling => Exists(UNZIP_TEMP_FOLDER + RECORD) || Exists(UNZIP_TEMP_FOLDER + RECORD + PENDING)
        || Exists(JOURNAL) || Exists(JOURNAL + PENDING) || Directory.Exists(Path.Combine(root, REPLACED));

    public bool IsInstalled => Exists(VERSION_FOLDER + RECORD);

    public bool HasPlacedFiles => HasFiles(VERSION_FOLDER) || HasFiles(ASSET_BUNDLE_FOLDER);

    /// <summary>Whether one of these files of the update is in place. It asks for no more than that, to be quick.</summary>
    public bool HasAnyInPlace(string[] files) =>
        files.Any(file => File.Exists(Path.Combine(root, Installation.FolderOf(file), file)));

    /// <summary>
    /// The installed packages and records by name and digest, the installed record by its version, and the digest of
    /// the record that it came with as it stands.
    /// </summary>
    public string[] Installed() =>
    [
        .. InstalledFiles.In(root).Select(entry => entry.Split(' ')[0] switch
        {
            RECORD => $"{RECORD} {Record().Version}",
            FailedRelease.DIGEST_FILE => $"{FailedRelease.DIGEST_FILE} {InstalledDigest()}",
            _ => entry,
        }),
    ];

    private string InstalledDigest() => File.ReadAllText(Path.Combine(root, VERSION_FOLDER, FailedRelease.DIGEST_FILE));

    public AssetVersion Record() => ReadRecord(Path.Combine(root, VERSION_FOLDER, RECORD));

    /// <summary>What the folder shows of the moment at which the game was killed.</summary>
    public UpdateStage StageAtKill() =>
        Exists(ReleaseTrial.FILE) && Exists(JOURNAL) ? UpdateStage.Trial
        : HasPlacedFiles && (Exists(JOURNAL) || !IsInstalled) ? UpdateStage.Moves
        : IsInstalling ? UpdateStage.Install
        : IsInstalled ? UpdateStage.Installed
        : HasFiles(DOWNLOAD_TEMP_FOLDER) || HasFiles(UNZIP_TEMP_FOLDER) ? UpdateStage.Download
        : UpdateStage.Before;

    public static AssetVersion ReadRecord(string file) => AssetVersion.Parser.ParseFrom(File.ReadAllBytes(file));

    private bool Exists(string path) => File.Exists(Path.Combine(root, path));

    private bool HasFiles(string folder) =>
        Path.Combine(root, folder) is var path && Directory.Exists(path) && Directory.EnumerateFiles(path).Any();
}
