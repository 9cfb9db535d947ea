using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using LuaUI;
using Zelk.Device;
using Zelk.Engine.Http;
using Zelk.Foundation;
using Zelk.Login;

namespace Zelk.Assets;

/// <summary>Serves the configuration files that the server lists: from the local copy, or else downloaded.</summary>
public sealed class ConfigFileMgr : Singleton<ConfigFileMgr>
{
    public const string CONFIG_FILE_EXPAND = ".json";
    public const int CONFIG_DOWNLOAD_RETRY = 3;

    private const string FAILURE_WINDOW = "Base/NetConfirmWnd";
    private const int BUFFER_SIZE = 1024;

    private readonly byte[] buffer = new byte[BUFFER_SIZE];
    private readonly OrderedDictionary<string, string> files = [];

    /// <summary>Loads of one file share its download: two would write over each other's local copy.</summary>
    private readonly Dictionary<(string File, string Digest), ConfigFileRequest> downloading = [];

    private string url = "";

    /// <summary>The folder that a local copy could not be written to since the last sync, if any.</summary>
    private string? unwritableFolder;

    /// <summary>Whether it was for want of space.</summary>
    private bool isDiskFull;

    /// <summary>Always false: each request tells of its own failure.</summary>
    public bool DownloadError => false;

    /// <summary>Takes the reply to a configuration sync in place of the one before.</summary>
    public void Init(JsonValue json)
    {
        files.Clear();
        unwritableFolder = null;
        url = json.Get("downloadUrl").GetString();
        var configs = json.Get("configs");
        for (int i = 0; i < configs.GetLength(); i++)
            files.Add(configs.Get(i).Get("configId").GetString(), configs.Get(i).Get("configMD5").GetString());
    }

    public List<string> GetFiles(string prefix) =>
        [.. files.Keys.Where(id => id.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>The request is already finished unless the file has to be downloaded.</summary>
    public ConfigFileRequest Load(string file)
    {
        if (!files.TryGetValue(file, out string? digest) || !RelativePath.IsFileName(file))
            return Finished(null);
        if (downloading.TryGetValue((file, digest), out var request))
            return request;
        if (ZelkDataManager.Instance.LoadConfig(file, out byte[]? data) == digest)
            return Finished(data);

        downloading[(file, digest)] = request = new ConfigFileRequest();
        KQCoroutine.DispatchService(Download(file, digest, request));
        return request;
    }

    /// <summary>Tells the player, who may then begin the login again.</summary>
    public void OnLoadFail() => LuaUIMgr.Instance.OpenWindow(
        FAILURE_WINDOW, null, LoaderMode.Async, forceNew: true,
        FailureText, static () => LoginMgr.Instance.UpdateState(LoginState.Wait));

    /// <summary>Why the last failed load failed: the disk, where it refused the local copy, or the download.</summary>
    public string FailureText => unwritableFolder is null ? Text("config_download_fail")
        : isDiskFull ? DiskSpace.Text(unwritableFolder)
        : string.Format(CultureInfo.InvariantCulture, Text("config_disk_fail"), unwritableFolder);

    private static string Text(string key) => NativeMgr.Instance.GetText(key);

    private static ConfigFileRequest Finished(byte[]? data)
    {
        var request = new ConfigFileRequest();
        request.Finish(data);
        return request;
    }

    private IEnumerator Download(string file, string digest, ConfigFileRequest request)
    {
        string address = url + file + CONFIG_FILE_EXPAND;
        byte[]? data = null;
        for (int attempt = 0; attempt < CONFIG_DOWNLOAD_RETRY && data is null; attempt++)
        {
            ZelkDebug.LogCG("[ConfigFileDownload]: " + address);
            ConfigDownloadHandler? handler = null;
            if (DiskWork.Try(() => handler = new ConfigDownloadHandler(buffer, file)))
            {
                using var download = HttpRequest.Get(address, handler, idleTimeout: DownloadPatience.Silence);
                yield return download;

                if (download.Error is null && handler!.MD5 == digest)
                {
                    data = handler.ConfigData;
                    break;
                }
            }

            // Asked before the cut-short copy is deleted, which would make a little room. Downloading again would
            // not help the disk.
            string folder = DiskSpace.FolderOf(ZelkDataManager.CONFIG_FOLDER);
            bool isFull = DiskSpace.HasNoRoom(folder);
            if (handler is not null)
                DiskWork.Try(handler.Cancel);
            if (isFull || handler is null)
            {
                (unwritableFolder, isDiskFull) = (folder, isFull);
                break;
            }
        }

        downloading.Remove((file, digest));
        request.Finish(data);
    }
}
