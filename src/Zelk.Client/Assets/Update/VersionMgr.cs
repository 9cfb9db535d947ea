using System.IO;
using System.Linq;
using Zelk.Foundation;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.Assets;

/// <summary>Knows the installed version of the downloadable files, and brings them to the server's.</summary>
public sealed class VersionMgr : Singleton<VersionMgr>
{
    public const string VERSION_FILE = "Version";

    private const string RECORD_FILE = VERSION_FILE + NORMAL_EXT;

    private AssetVersion? _curVersion;

    public string version => _curVersion?.Version ?? "";

    private static ZelkDataManager Store => ZelkDataManager.Instance;

    /// <summary>The downloaded record, else the built-in one, else an empty one.</summary>
    public static AssetVersion LoadCurVersion() =>
        Store.LoadData(VERSION_FILE, AssetVersion.Parser, VERSION_FOLDER_FORMAT, needDecrypt: false) ?? new();

    /// <summary>Chooses between the app's files and the downloaded ones. Call it before any package is opened.</summary>
    public void Init()
    {
        new Installation(GetUnzipTempFolder()).UndoUnfinished();
        if (Store.LoadInnerData(VERSION_FILE, AssetVersion.Parser, VERSION_FOLDER_FORMAT) is not { } builtIn)
            return;
        if (Store.LoadExteralData(VERSION_FILE, AssetVersion.Parser, VERSION_FOLDER_FORMAT, false) is not { } downloaded)
            return;

        _curVersion = VersionOrder.Compare(builtIn.Version, downloaded.Version) >= 0 ? builtIn : downloaded;
        if (ReferenceEquals(_curVersion, builtIn))
            RemoveDownloads();
    }

    public void SaveVersion()
    {
        if (_curVersion is not null)
            Store.WriteData(VERSION_FILE, _curVersion, VERSION_FOLDER_FORMAT, ZelkDataType.Protobuf, dontEncrypt: true);
    }

    /// <summary>The record goes last, so that the next start finishes a removal that was interrupted.</summary>
    private static void RemoveDownloads()
    {
        Store.RemoveDirectory(ASSET_BUNDLE_FOLDER);
        string[] records = Directory.GetFiles(GetWritablePath(VERSION_FOLDER));
        foreach (string mapping in records.Where(path => Path.GetFileName(path) != RECORD_FILE))
            File.Delete(mapping);
        Store.RemoveDirectory(VERSION_FOLDER);
    }
}
