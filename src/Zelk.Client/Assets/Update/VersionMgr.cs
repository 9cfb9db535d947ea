using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Text;
using LuaUI;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Engine.Http;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.Assets;

/// <summary>Knows the installed version of the downloadable files, and brings them to the server's.</summary>
public sealed class VersionMgr : Singleton<VersionMgr>
{
    public const string VERSION_FILE = "Version";

    private const string RECORD_FILE = VERSION_FILE + NORMAL_EXT;
    private const string UPDATE_WINDOW = "Login/UpdateWnd";
    private const string CONFIRM_WINDOW = "Base/ConfirmWnd";
    private const string NOTICE_WINDOW = "Base/NetConfirmWnd";
    private const int BUFFER_SIZE = 1024;

    private const string UPDATE_TIP = "version_update_confirm_tip";
    private const string ROLLBACK_TIP = "version_rollback_confirm_tip";
    private const string RECORD_RETRY_TIP = "version_file_get_retry_tip";
    private const string DOWNLOAD_RETRY_TIP = "version_file_download_retry_tip";
    private const string UNSIGNED_RETRY_TIP = "version_file_unsigned_retry_tip";
    private const string UNSIGNED_RECORD_RETRY_TIP = "version_record_unsigned_retry_tip";
    private const string MISFIT_RETRY_TIP = "version_files_misfit_retry_tip";
    private const string INSTALL_RETRY_TIP = "version_files_install_retry_tip";
    private const string DISK_FULL_RETRY_TIP = "version_disk_full_retry_tip";
    private const string FAILED_RELEASE_TIP = "version_release_failed_tip";

    private static readonly TimeSpan recordTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Describes the files that are in place, at every moment: a download changes a copy.</summary>
    private AssetVersion? _curVersion;

    /// <summary>The downloaded record whose files were last found whole: a second choice need not read them.</summary>
    private AssetVersion? _intactVersion;

    private LuaWnd? _updateWnd;
    private string _updateUrl = "";
    private Action? _completeCallback;

    /// <summary>The digest of the record that the server last offered: with its version, it names a release.</summary>
    private string _offeredDigest = "";

    /// <summary>Set while the game gives way, in which a release taken back may fail in its turn.</summary>
    private bool _isGivingWay;

    public string version => _curVersion?.Version ?? "";

    private static ZelkDataManager Store => ZelkDataManager.Instance;

    private AssetVersion Current => _curVersion ??= LoadCurVersion();

    /// <summary>Whether downloaded files are in place, which the game then runs on.</summary>
    internal static bool HasDownloads =>
        Directory.Exists(GetWritablePath(VERSION_FOLDER)) || Directory.Exists(GetWritablePath(ASSET_BUNDLE_FOLDER));

    /// <summary>The downloaded record, else the built-in one, else an empty one.</summary>
    public static AssetVersion LoadCurVersion() =>
        Store.LoadData(VERSION_FILE, AssetVersion.Parser, VERSION_FOLDER_FORMAT, needDecrypt: false) ?? new();

    /// <summary>Chooses between the app's files and the downloaded ones, before any package is opened.</summary>
    public void Init()
    {
        if (!DiskWork.Try(ReleaseTrial.Instance.Judge))
        {
            FallBackToBuiltIn("an installation could not be taken back");
            return;
        }

        var builtIn = Store.LoadInnerData(VERSION_FILE, AssetVersion.Parser, VERSION_FOLDER_FORMAT);
        var downloaded = Store.LoadExteralData(VERSION_FILE, AssetVersion.Parser, VERSION_FOLDER_FORMAT, false);
        if (builtIn is null)
            return;
        if (downloaded is null)
        {
            // Packages and mappings that no record describes cannot be told apart from a mixture.
            if (HasDownloads)
                FallBackToBuiltIn($"{RECORD_FILE} does not read");
            return;
        }

        // A download counts on the app for the files that had not changed, and a new app may hold other ones.
        bool isNewer = VersionOrder.Compare(downloaded.Version, builtIn.Version) > 0;
        var missing = downloaded.Infos
            .FirstOrDefault(info => !builtIn.Lists(info) && !File.Exists(Installation.TargetOf(info.File)));
        if (!isNewer && !VersionOrder.IsReadable(downloaded.Version))
            WarnUnreadable(downloaded.Version, builtIn.Version);
        if (isNewer && missing is not null)
        {
            FallBackToBuiltIn($"{missing.File} is missing, or is no file");
        }
        else if (!isNewer)
        {
            _curVersion = builtIn;
            RemoveDownloads();
            ReleaseTrial.End();
        }
        else if (downloaded.Equals(_intactVersion) || DiskWork.Try(() => ReleaseCheck.RequireSound(downloaded)))
        {
            _curVersion = _intactVersion = downloaded;
        }
        else
        {
            FallBackToBuiltIn("they are damaged or do not fit together");
        }
    }

    /// <summary>Calls back at once if this is the installed version, otherwise after the update to it.</summary>
    public void CheckVersion(string version, string updateUrl, Action? completeCallback)
    {
        (_updateUrl, _completeCallback) = (updateUrl, completeCallback);
        if (Current.Version == version)
        {
            completeCallback?.Invoke();
            return;
        }

        LuaUIMgr.Instance.OpenWindowWithCallback(UPDATE_WINDOW, window =>
        {
            _updateWnd = window;
            GetNewVersionInfo();
        });
    }

    public void GetNewVersionInfo() => KQCoroutine.DispatchService(FetchRecord());

    /// <summary>Asks the player before it downloads the files in which the server's record differs.</summary>
    /// <exception cref="InvalidDataException">
    /// The record lists something other than a plain file name, or a size that no such file can have.
    /// </exception>
    public void UpdateVersion(AssetVersion newRecord)
    {
        if (newRecord.Infos.FirstOrDefault(info => !RelativePath.IsFileName(info.File)) is { } hostile)
            throw new InvalidDataException($"The version record lists \"{hostile.File}\", which is no file name.");
        if (newRecord.Infos.FirstOrDefault(info => !info.HasSizes) is { } unbounded)
        {
            throw new InvalidDataException($"The version record lists {unbounded.ZipSize} bytes for the archive of "
                + $"{unbounded.File} and {unbounded.UnzipSize} for the file, which bound nothing.");
        }

        var list = newRecord.Infos.Where(info => !Current.Lists(info)).ToList();
        bool hasFailed = list.Count > 0 && FailedRelease.IsOffered(newRecord.Version, _offeredDigest);
        if (hasFailed)
        {
            Log.Warning($"[VersionMgr] The server offers release {newRecord.Version} again, which could not start "
                + $"here: the game goes on with release {Current.Version}.");
        }
        if (list.Count == 0 || hasFailed)
        {
            CloseUpdateWnd();
            _completeCallback?.Invoke();
            return;
        }

        float megabytes = ProgressReport.ToMegabytes(list.Sum(info => info.ZipSize));
        bool isOlder = VersionOrder.Compare(newRecord.Version, Current.Version) < 0;
        AskOrExit(
            string.Format(CultureInfo.InvariantCulture, Text(isOlder ? ROLLBACK_TIP : UPDATE_TIP), megabytes),
            confirm: () => KQCoroutine.DispatchService(Download(newRecord.Version, list, megabytes)));
    }

    /// <summary>Removes every download, and runs on the files that the app was installed with.</summary>
    /// <remarks>Only downloads go, not the account or the settings. The next version check offers them again.</remarks>
    /// <param name="reason">Why the game cannot run on the downloads, for the log.</param>
    internal void FallBackToBuiltIn(string reason)
    {
        // Each on its own: a journal that cannot be deleted must not keep the downloads.
        bool isAbandoned = DiskWork.Try(() =>
        {
            new Installation(GetUnzipTempFolder()).Keep();
            ReleaseTrial.End();
        });
        bool isRemoved = DiskWork.Try(RemoveDownloads) && isAbandoned;

        // Whatever the log switch says: it explains why the update is offered again, or why the start may fail.
        Log.Warning(isRemoved
            ? $"[VersionMgr] The downloaded files are removed, as {reason}: the game runs on its installed release."
            : $"[VersionMgr] The downloaded files cannot all be removed, though {reason}.");
        _intactVersion = null;
        _curVersion = LoadCurVersion();
    }

    /// <summary>
    /// Takes the game off downloads on which its scripts or a window cannot start, back to the release before them:
    /// the one that a new installation replaced, else the app's own. The player is told once, and the release is not
    /// downloaded again until the server offers another.
    /// </summary>
    /// <param name="reason">Why the game cannot run on the downloads, for the log.</param>
    /// <param name="isBlamed">Whether the release is at fault, rather than the disk or a time after its trial.</param>
    /// <param name="isToldNow">Whether the player can be told now, or only once the start window shows again.</param>
    internal void GiveWay(string reason, bool isBlamed, bool isToldNow = true)
    {
        bool isFirst = !_isGivingWay;
        var (failed, digest) = (Current.Version, FailedRelease.InstalledDigest());
        if (!(ReleaseTrial.IsOn && TakeBack(reason)))
            FallBackToBuiltIn(reason);
        // Without its digest, the release could be told from a mended one only by its version.
        if (isFirst && isBlamed && digest.Length > 0)
            DiskWork.Try(() => FailedRelease.Remember(failed, digest));

        // The release taken back may fail in its turn, and then the app's own one is left; the release that failed
        // first is the one that the server offers, and the player hears of it once.
        _isGivingWay = true;
        try
        {
            ReleaseTrial.StartOrFallBack(InPlaceReload.Run);
        }
        finally
        {
            _isGivingWay = !isFirst;
        }
        if (isFirst && isToldNow)
            Tell(failed);
        else if (isFirst)
            ReleaseTrial.Instance.TellLater(failed);
    }

    /// <summary>Tells the player that the game goes on with the installed release, as the other could not.</summary>
    internal void Tell(string failed) => LuaUIMgr.Instance.OpenWindow(NOTICE_WINDOW, string.Format(
        CultureInfo.InvariantCulture, Text(FAILED_RELEASE_TIP), failed, Current.Version));

    public void SaveVersion()
    {
        if (_curVersion is not null)
            Store.WriteData(VERSION_FILE, _curVersion, VERSION_FOLDER_FORMAT, ZelkDataType.Protobuf, dontEncrypt: true);
    }

    /// <summary>Puts back what the unfinished installation replaced, and says so whatever the log switch.</summary>
    private bool TakeBack(string reason)
    {
        if (!DiskWork.Try(new Installation(GetUnzipTempFolder()).UndoUnfinished))
            return false;

        DiskWork.Try(ReleaseTrial.End);
        // Folders that the installation made, and that nothing is left in, would pass for downloads.
        if (!File.Exists(GetWritablePath(VERSION_FOLDER + RECORD_FILE)))
            DiskWork.Try(RemoveDownloads);
        _intactVersion = null;
        _curVersion = LoadCurVersion();
        Log.Warning($"[VersionMgr] The files just installed are taken back, as {reason}: the game runs on release "
            + $"{_curVersion.Version} again.");
        return true;
    }

    /// <summary>Whatever the log switch says: the release that one start downloads, the next removes.</summary>
    private static void WarnUnreadable(string downloaded, string builtIn) => Log.Warning(
        $"[VersionMgr] The downloaded version \"{downloaded}\" is no version that can be compared with the installed "
        + $"{builtIn}, and as text it does not come after it: the downloads are removed.");

    private static string Text(string key) => NativeMgr.Instance.GetText(key);

    private static void OpenDialog(params object?[] args) =>
        LuaUIMgr.Instance.OpenWindow(CONFIRM_WINDOW, null, LoaderMode.Async, forceNew: true, args);

    private static void AskOrExit(string question, Action confirm, Action? beforeExit = null) =>
        OpenDialog(question, confirm, true, () =>
        {
            beforeExit?.Invoke();
            PlatformMgr.Instance.Exit(PlatformMgr.AT_ONCE);
        });

    /// <summary>The record goes last, so that the next start finishes a removal that was interrupted.</summary>
    private static void RemoveDownloads()
    {
        Store.RemoveDirectory(ASSET_BUNDLE_FOLDER);
        if (!Directory.Exists(GetWritablePath(VERSION_FOLDER)))
            return;

        string[] records = Directory.GetFiles(GetWritablePath(VERSION_FOLDER));
        foreach (string mapping in records.Where(path => Path.GetFileName(path) != RECORD_FILE))
            FolderWay.Delete(mapping);
        Store.RemoveDirectory(VERSION_FOLDER);
    }

    /// <summary>
    /// Keeps only the files of the list that a try before this one unpacked as listed, and answers their names. A
    /// release on trial that another replaces stays, as the one that the new one is installed over.
    /// </summary>
    private static HashSet<string> EmptyUnzipFolder(string unzipFolder, List<AssetVersionInfo> list)
    {
        ReleaseTrial.Keep();
        new Installation(unzipFolder).UndoUnfinished();
        HashSet<string> unpacked = [.. list.Where(info => UpdateArchive.IsUnpacked(unzipFolder, info))
            .Select(info => info.File)];
        string[] others = Directory.Exists(unzipFolder)
            ? [.. Directory.GetFileSystemEntries(unzipFolder).Where(path => !unpacked.Contains(Path.GetFileName(path)))]
            : [];
        bool arePlainFiles = others.All(path => RegularFile.SizeOf(path, followsLink: false) is not null);
        if (FolderWay.Stands(unzipFolder) && arePlainFiles)
        {
            foreach (string path in others)
                FolderWay.Delete(path);
        }
        else
        {
            Store.RemoveDirectory(UNZIP_TEMP_FOLDER);
            unpacked.Clear();
        }
        FolderWay.Make(unzipFolder);
        return unpacked;
    }

    /// <summary>Installs the listed files, and last of them the record that describes the result.</summary>
    private void MoveUnzipFiles(string unzipFolder, List<AssetVersionInfo> list, AssetVersion record)
    {
        var installation = new Installation(unzipFolder);
        installation.UndoUnfinished();
        Store.WriteDataProtobuf(unzipFolder + RECORD_FILE, record, dontEncrypt: true);
        AtomicFile.Write(
            unzipFolder + FailedRelease.DIGEST_FILE, stream => stream.Write(Encoding.ASCII.GetBytes(_offeredDigest)));
        // A trial left from another installation would judge this one before its files are all in place.
        ReleaseTrial.End();
        installation.Run([.. list.Select(info => info.File).Append(RECORD_FILE).Append(FailedRelease.DIGEST_FILE)
            .Distinct()]);
        ReleaseTrial.Instance.Begin();
    }

    private IEnumerator FetchRecord()
    {
        using var request = HttpRequest.Get(_updateUrl + RECORD_FILE, timeout: recordTimeout);
        yield return request;

        try
        {
            if (request.Error is not null)
                throw new IOException(request.Error);
            // What does not read is no record at all, signed or not.
            AssetVersion.Parser.ParseFrom(request.Body);
            if (RecordSignature.Verify(request.Body, GameSettings.Instance.packagePublicKey) is not { } record)
            {
                ZelkDebug.LogWarning($"[VersionMgr] {RECORD_FILE} is not signed with the game's key.");
                AskOrExit(Text(UNSIGNED_RECORD_RETRY_TIP), confirm: GetNewVersionInfo);
                yield break;
            }
            _offeredDigest = Md5Sum.Encode(request.Body);
            UpdateVersion(AssetVersion.Parser.ParseFrom(record));
        }
        catch (Exception error)
        {
            ZelkDebug.LogWarning("[VersionMgr] " + error.Message);
            OpenDialog(Text(RECORD_RETRY_TIP), (Action)GetNewVersionInfo);
        }
    }

    private IEnumerator Download(string newVersion, List<AssetVersionInfo> list, float totalMegabytes)
    {
        var (downloadFolder, unzipFolder) = (GetDownloadTempFolder(), GetUnzipTempFolder());
        HashSet<string> unpacked = [];
        while (!DiskWork.Try(() => unpacked = EmptyUnzipFolder(unzipFolder, list), out bool isFull))
            yield return OfferRetry(fullFolder: isFull ? UNZIP_TEMP_FOLDER : null);
        // The first step runs within the player's answer, in its script, and every file may have passed before.
        yield return null;

        byte[] buffer = new byte[BUFFER_SIZE];
        var progress = new ProgressReport(_updateWnd, totalMegabytes);
        var result = new StrongBox<UnpackResult>();
        for (int i = 0; i < list.Count; i++)
        {
            progress.BeginFile(i + 1, list.Count);
            if (!unpacked.Contains(list[i].File))
                yield return Download(downloadFolder, unzipFolder, list[i], buffer, progress, result);
            if (!unpacked.Contains(list[i].File) && result.Value != UnpackResult.Verified)
            {
                // The server may have moved on to another release, or mended the file: only its record can tell.
                AskOrExit(
                    Text(result.Value == UnpackResult.Unsigned ? UNSIGNED_RETRY_TIP : DOWNLOAD_RETRY_TIP),
                    confirm: GetNewVersionInfo,
                    beforeExit: () => DiskWork.Try(SaveVersion));
                yield break;
            }
            progress.FinishFile(list[i]);
        }

        // The publisher signed them together, but a release that does not fit would lock out even the update that
        // mends it.
        if (!DiskWork.Try(() => RequireFit(unzipFolder)))
        {
            AskOrExit(Text(MISFIT_RETRY_TIP), confirm: GetNewVersionInfo);
            yield break;
        }

        var record = Current.UpdatedTo(newVersion, list);
        while (!DiskWork.Try(() => MoveUnzipFiles(unzipFolder, list, record), out bool isFull))
            yield return OfferRetry(INSTALL_RETRY_TIP, isFull ? Path.GetDirectoryName(Installation.JOURNAL_FILE) : null);

        _curVersion = record;
        CloseUpdateWnd();
        ReleaseTrial.StartOrFallBack(InPlaceReload.Run);
        _completeCallback?.Invoke();
    }

    /// <summary>
    /// Ends when the file has arrived, and says whether it is the one listed. A connection that fails, or a folder
    /// that cannot be written, is tried again with the player's leave until it arrives.
    /// </summary>
    private IEnumerator Download(string downloadFolder, string unzipFolder, AssetVersionInfo info, byte[] buffer,
        ProgressReport progress, StrongBox<UnpackResult> result)
    {
        string name = info.File + ZipUtility.EXTENSION;
        string archive = downloadFolder + name;
        while (true)
        {
            FileDownloadHandler? handler = null;
            string? fullFolder = null;
            if (DiskWork.Try(() => handler = new FileDownloadHandler(buffer, archive, info.ZipSize), out bool isFull))
            {
                using var request = HttpRequest.Get(
                    _updateUrl + Uri.EscapeDataString(name), handler, idleTimeout: DownloadPatience.Silence);
                do
                {
                    yield return null;
                    progress.Receive(request.BytesReceived);
                }
                while (!request.IsOver);

                // What was stopped for being longer than listed fails as a mismatch, as it is not the file listed.
                if (request.Error is null || handler!.IsOverrun)
                {
                    // Unzipping holds up the frame, so the window gets one to say so first.
                    progress.Unzip();
                    yield return null;
                    result.Value = UpdateArchive.Unpack(archive, unzipFolder, info);
                    // Room can be made for this file; a file that is not the listed one needs the record again.
                    if (result.Value != UnpackResult.NoRoom)
                        yield break;
                    fullFolder = UNZIP_TEMP_FOLDER;
                }
                else
                {
                    ZelkDebug.LogWarning($"[VersionMgr] {name}: {request.Error}");
                    // The request passes on only the text of a failed write, and the cut-short archive still fills
                    // the disk.
                    if (DiskSpace.HasNoRoom(downloadFolder))
                        fullFolder = DOWNLOAD_TEMP_FOLDER;
                    DiskWork.Try(handler!.Cancel);
                }
            }
            else if (isFull)
            {
                fullFolder = DOWNLOAD_TEMP_FOLDER;
            }
            yield return OfferRetry(fullFolder: fullFolder);
        }
    }

    /// <summary>The files that the game will read once the unzip folder is installed belong together.</summary>
    private static void RequireFit(string unzipFolder)
    {
        ReleaseCheck.RequireWhole(name => InstalledPath(unzipFolder, name));
        ReleaseCheck.RequireMapped(name => InstalledPath(unzipFolder, name), file =>
            File.Exists(unzipFolder + file + NORMAL_EXT)
                ? ResourceMappings.Parser.ParseFrom(File.ReadAllBytes(unzipFolder + file + NORMAL_EXT))
                : ResourceModule.ReadMapping(file));
    }

    /// <summary>Where the game will open the package once the unzip folder is installed.</summary>
    private static string InstalledPath(string unzipFolder, string package) =>
        File.Exists(unzipFolder + package) ? unzipFolder + package : AssetBundleLoader.GetBundlePath(package);

    /// <summary>The wait is over when the player wants another try. Giving up leaves the game.</summary>
    /// <param name="fullFolder">The folder that had no room, if that was why: the disk's text replaces the tip.</param>
    private Wait OfferRetry(string tip = DOWNLOAD_RETRY_TIP, string? fullFolder = null)
    {
        bool wantsRetry = false;
        AskOrExit(
            fullFolder is null ? Text(tip) : DiskSpace.Text(DiskSpace.FolderOf(fullFolder), DISK_FULL_RETRY_TIP),
            confirm: () => wantsRetry = true,
            beforeExit: () => DiskWork.Try(SaveVersion));
        return Wait.Until(() => wantsRetry);
    }

    private void CloseUpdateWnd()
    {
        _updateWnd?.Close();
        _updateWnd = null;
    }
}
