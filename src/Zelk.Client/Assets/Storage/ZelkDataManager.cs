using System;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>The local data store: the layout of the writable folder, and records saved there or built in.</summary>
public sealed class ZelkDataManager
{
    public const string CONFIG_FOLDER = "Config/";
    public const string CONFIG_FILE_FORMAT = "Config/{0}";
    public const string SETTING_FOLDER = "Setting/";
    public const string SETTING_FILE_FORMAT = "Setting/{0}";
    public const string DATA_FOLDER = "Data/";
    public const string DATA_FORMAT = "Data/{0}";
    public const string EXTERNAL_ASSET_FOLDER = "ExternalAsset/";
    public const string EXTERNAL_ASSET_FOLDER_FORMAT = "ExternalAsset/{0}";
    public const string EXCEL_CONFIG_FOLDER = "ExcelConfig/";
    public const string EXCEL_CONFIG_FOLDER_FORMAT = "ExcelConfig/{0}";
    public const string EXCEL_CONFIG_OUTPUT_FOLDER = "ExcelConfigOutput/";
    public const string EXCEL_CONFIG_OUTPUT_FOLDER_FORMAT = "ExcelConfigOutput/{0}";
    public const string VERSION_FOLDER = "Version/";
    public const string VERSION_FOLDER_FORMAT = "Version/{0}";
    public const string ASSET_BUNDLE_FOLDER = "AssetBundle/";
    public const string ASSET_BUNDLE_FOLDER_FORMAT = "AssetBundle/{0}";
    public const string DOWNLOAD_TEMP_FOLDER = "Temp/Download/";
    public const string UNZIP_TEMP_FOLDER = "Temp/Unzip/";
    public const string UPDATE_APK_FORMAT = "update_{0}.apk";
    public const string NORMAL_EXT = ".txt";
    public const string NORMAL_EXT_FORMAT = "{0}.txt";

    private const string CRYPT_EXT_FORMAT = "{0}.qvx";
    private const string PLATFORM_FOLDER = "Android/";
    private const int CONFIG_CHUNK = 1024;
    private const int CIPHER_BLOCK = 8;
    private const int BASE64_GROUP = 3;
    private const int BASE64_DIGITS = 4;
    private const string TAG = "[ZelkDataManager] ";

    private static readonly JsonSerializerOptions serializer = new() { IncludeFields = true };
    private static readonly HostLocal<ZelkDataManager> _instance = new(() => new ZelkDataManager());

    /// <summary>No record's plain bytes are more than one array holds, and its encrypted form adds a block.</summary>
    private static readonly long largestRecord =
        ((long)Array.MaxLength + CIPHER_BLOCK + BASE64_GROUP - 1) / BASE64_GROUP * BASE64_DIGITS;

    private readonly FileCipher cryptic = new(GameSettings.Instance.CRYPT_KEY, GameSettings.Instance.CRYPT_IV);

    private ZelkDataManager()
    {
    }

    public static ZelkDataManager Instance => _instance.Value;

    private static bool IsDebugMode => GameSettings.Instance.isDebugMode;

    /// <exception cref="ArgumentException">The name climbs out of the writable folder.</exception>
    public static string GetWritablePath(string fileName)
    {
        // Configuration ids and package names are chosen by a server.
        if (RelativePath.Climbs(fileName))
            throw new ArgumentException($"\"{fileName}\" leaves the writable folder.", nameof(fileName));

        string root = Host.Current.Options.WritableFolder;
        return $"{(string.IsNullOrWhiteSpace(root) ? AndroidFileUtility.persistentDataPath : root)}/{fileName}";
    }

    public static string GetUpdateApkPath(string version) => GetWritablePath(Fill(UPDATE_APK_FORMAT, version));

    public static string GetWritableAssetBundlePath(string name) => GetWritablePath(ASSET_BUNDLE_FOLDER + name);

    public static string GetDownloadTempFolder() => GetWritablePath(DOWNLOAD_TEMP_FOLDER);

    public static string GetUnzipTempFolder() => GetWritablePath(UNZIP_TEMP_FOLDER);

    /// <summary>Where the local copy of a configuration file belongs. Its folder is created.</summary>
    public string GetConfigWritablePath(string configName)
    {
        FolderWay.Make(GetWritablePath(CONFIG_FOLDER));
        return RecordPath(CONFIG_FOLDER + configName, !IsDebugMode);
    }

    public string GetPlatformFolder() => PLATFORM_FOLDER;

    public FileCipher GetCryptic() => cryptic;

    /// <summary>
    /// Saves a record. A failure is logged and leaves the earlier file as it was; a full disk is told the player too.
    /// </summary>
    /// <param name="path">A format such as <see cref="DATA_FORMAT"/>, into which the file name is filled.</param>
    public void WriteData(string filename, object? data, string path, ZelkDataType dataType, bool dontEncrypt = false)
    {
        bool encrypt = !dontEncrypt && !IsDebugMode;
        string full = RecordPath(Fill(path, filename), encrypt);
        FolderWay.Make(Path.GetDirectoryName(full)!);
        try
        {
            switch (dataType)
            {
                case ZelkDataType.Protobuf:
                    WriteDataProtobuf(full, data, dontEncrypt);
                    break;
                case ZelkDataType.JSON:
                    WriteFile(full, encrypt, stream => JsonSerializer.Serialize(stream, data, serializer));
                    break;
                case ZelkDataType.Text:
                    WriteFile(full, encrypt, stream => stream.Write(Encoding.UTF8.GetBytes(data as string ?? "")));
                    break;
            }
        }
        catch (Exception error)
        {
            Report($"Write file fail: {full}");
            Report($"Write file Error:{error.Message}");
            if (DiskSpace.IsFull(error))
                DiskSpace.Tell(Path.GetDirectoryName(Path.GetFullPath(full))!);
        }
    }

    /// <summary>Writes a message to exactly this path. It neither creates the folder nor catches failures.</summary>
    public void WriteDataProtobuf(string filePath, object? data, bool dontEncrypt = false)
    {
        if (data is IMessage message)
            WriteFile(filePath, !dontEncrypt && !IsDebugMode, stream => message.WriteTo(stream));
    }

    /// <summary>The bytes of the writable file at exactly this relative path.</summary>
    public byte[]? LoadExteralAssetBytes(string filePath) => TryLoad(filePath, () =>
        GetWritablePath(filePath) is var full && HoldsRecord(full) ? File.ReadAllBytes(full) : null);

    /// <summary>Reads a configuration file, from the writable folder or else from the app.</summary>
    /// <returns>The MD5 digest of the plain bytes; "" when the file exists nowhere; null when it is damaged.</returns>
    public string? LoadConfig(string fileName, out byte[]? data)
    {
        string name = CONFIG_FOLDER + fileName;
        // What stands in the place of a local copy and is none, a link too, is moved away, so that the download can
        // take its place: the game writes its copies as files of their own.
        if (!RelativePath.Climbs(name) && HoldsRecord(RecordPath(name, !IsDebugMode), followsLink: false))
        {
            var config = ReadFile(name, needDecrypt: true, ReadAndDigest);
            data = config?.Bytes;
            return config?.Digest;
        }

        data = FindBuiltIn(name)?.Bytes;
        return data is null ? "" : Md5Sum.Encode(data);
    }

    public string ProtobufToBase64String(object? data)
    {
        try
        {
            return data is IMessage message ? Convert.ToBase64String(message.ToByteArray()) : "";
        }
        catch (Exception error)
        {
            Report($"ProtobufToBase64String Error:{error.Message}");
            return "";
        }
    }

    public void RemoveConfigs() => RemoveDirectory(CONFIG_FOLDER);

    /// <summary>Deletes the folder with all in it. A link in its place, or on its way, is set aside instead.</summary>
    public void RemoveDirectory(string folder) => FolderWay.DeleteTree(GetWritablePath(folder));

    public void RemoveFile(string configName, string path)
    {
        string name = Fill(path, configName);
        try
        {
            FolderWay.Delete(RecordPath(name, !IsDebugMode));
        }
        catch (Exception)
        {
            Report($"RemoveFile: fail to remove the file {name}");
        }
    }

    /// <summary>
    /// Moves whatever stands in the place of a record that could not be loaded out of the way, so that the next save
    /// does not write over what may still be mended, and says where it went.
    /// </summary>
    /// <returns>Whether anything stood there.</returns>
    internal bool SetAside(string fileName, string path, bool needDecrypt = true)
    {
        string full = RecordPath(Fill(path, fileName), needDecrypt && !IsDebugMode);
        if (!Path.Exists(full))
            return false;

        MoveAside(full);
        return true;
    }

    internal T? Base64StringToProtobuf<T>(string? content, MessageParser<T> parser) where T : class, IMessage<T>
    {
        try
        {
            return string.IsNullOrEmpty(content) ? null : parser.ParseFrom(Convert.FromBase64String(content));
        }
        catch (Exception error)
        {
            Report($"Base64StringToProtobuf Error:{error.Message}");
            return null;
        }
    }

    /// <summary>A message from the writable folder; null when its file is missing or damaged.</summary>
    internal T? LoadExteralData<T>(string fileName, MessageParser<T> parser, string path, bool needDecrypt = true)
        where T : class, IMessage<T> => ReadFile(Fill(path, fileName), needDecrypt, parser.ParseFrom);

    /// <summary>An object, text or bytes from the writable folder; null when the file is missing or damaged.</summary>
    internal T? LoadExteralData<T>(string fileName, string path, ZelkDataType dataType, bool needDecrypt = true)
        where T : class
    {
        string name = Fill(path, fileName);
        return dataType switch
        {
            ZelkDataType.JSON => ReadFile(name, needDecrypt, file => JsonSerializer.Deserialize<T>(file, serializer)),
            ZelkDataType.Text => ReadFile(name, needDecrypt, file => new StreamReader(file).ReadToEnd() as T),
            ZelkDataType.BinaryAsset => LoadExteralAssetBytes(name) as T,
            _ => null,
        };
    }

    /// <summary>A message built into the app. The app is trusted, so a parse error reaches the caller.</summary>
    internal T? LoadAssetsData<T>(string fileName, MessageParser<T> parser, string path)
        where T : class, IMessage<T> => ReadBuiltIn(Fill(path, fileName), asset => parser.ParseFrom(asset.Bytes));

    internal T? LoadAssetsData<T>(string fileName, string path, ZelkDataType dataType) where T : class =>
        ReadBuiltIn(Fill(path, fileName), asset => dataType switch
        {
            ZelkDataType.Text => asset.Text as T,
            ZelkDataType.JSON => JsonSerializer.Deserialize<T>(asset.Text, serializer),
            _ => null,
        });

    internal T? LoadInnerData<T>(string fileName, MessageParser<T> parser, string path)
        where T : class, IMessage<T> => LoadAssetsData(fileName, parser, path);

    /// <summary>A message from the writable folder, or else the one built into the app.</summary>
    internal T? LoadData<T>(string fileName, MessageParser<T> parser, string path, bool needDecrypt = true)
        where T : class, IMessage<T> =>
        LoadExteralData(fileName, parser, path, needDecrypt) ?? LoadAssetsData(fileName, parser, path);

    internal T? LoadData<T>(string fileName, string path, ZelkDataType dataType, bool needDecrypt = true)
        where T : class =>
        LoadExteralData<T>(fileName, path, dataType, needDecrypt) ?? LoadAssetsData<T>(fileName, path, dataType);

    internal T? LoadData<T>(
        string fileName, MessageParser<T> parser, string path, ZelkDataType dataType, bool needDecrypt = true)
        where T : class, IMessage<T> => dataType == ZelkDataType.Protobuf
        ? LoadData(fileName, parser, path, needDecrypt)
        : LoadData<T>(fileName, path, dataType, needDecrypt);

    private static string Fill(string format, string name) => string.Format(CultureInfo.InvariantCulture, format, name);

    private static string RecordPath(string name, bool encrypted) =>
        GetWritablePath(Fill(encrypted ? CRYPT_EXT_FORMAT : NORMAL_EXT_FORMAT, name));

    private static void Report(string message) => ZelkDebug.LogWarning(TAG + message);

    private static void MoveAside(string full)
    {
        try
        {
            // What lies behind a link on the way is none of the game's: the link goes aside in its place.
            if (!FolderWay.Stands(Path.GetDirectoryName(full)!))
                return;

            string kept = Damaged.SetAside(full);
            Report($"{full} cannot be read, and is kept as {kept}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Report($"{full} cannot be read, nor moved aside: {error.Message}");
        }
    }

    private static T? TryLoad<T>(string name, Func<T?> load) where T : class
    {
        try
        {
            return load();
        }
        catch (Exception error)
        {
            Report($"Load external data {name} fail");
            Report($"Load external data Error:{error.Message}");
            return null;
        }
    }

    /// <summary>Sets aside whatever stands at the path and is no plain file of its own, a link included.</summary>
    /// <remarks>For files that are written where they stand, and so would be written through a link.</remarks>
    internal static void ClearWay(string full)
    {
        // The engine makes no folder, so a database opens once its folder is there; one that a link stood for is made.
        FolderWay.Mend(Path.GetDirectoryName(full)!);
        // A link that leads nowhere too: the engine would make its file where it leads.
        if (RegularFile.SizeOf(full, followsLink: false) is null && Damaged.Stands(full))
            MoveAside(full);
    }

    /// <summary>
    /// Whether a plain file of a size that the store could have written stands there. Anything else is set aside
    /// unopened, as a damaged record is: a pipe would wait for a writer for ever, and a device would never end.
    /// </summary>
    /// <param name="followsLink">False: a link is set aside too, wherever it leads.</param>
    private static bool HoldsRecord(string full, bool followsLink = true)
    {
        if (RegularFile.SizeOf(full, followsLink) <= largestRecord)
            return true;
        if (Path.Exists(full))
            MoveAside(full);
        return false;
    }

    private static TextAsset? FindBuiltIn(string name)
    {
        var asset = RelativePath.Climbs(name) ? null : BuiltIn.Load<TextAsset>(name);
        // Not a failure: a configuration file without a copy in the app is downloaded.
        if (asset is null)
            ZelkDebug.Log($"{TAG}could not read the asset data {name}");
        return asset;
    }

    private static T? ReadBuiltIn<T>(string name, Func<TextAsset, T?> parse) where T : class
    {
        if (FindBuiltIn(name) is not { } asset)
            return null;

        var value = parse(asset);
        if (value is null)
            Report($"could not parse the asset data {name}");
        return value;
    }

    private static DigestedBytes ReadAndDigest(Stream file)
    {
        using var bytes = new MemoryStream();
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        Span<byte> chunk = stackalloc byte[CONFIG_CHUNK];
        for (int count; (count = file.Read(chunk)) > 0;)
        {
            bytes.Write(chunk[..count]);
            digest.AppendData(chunk[..count]);
        }
        return new DigestedBytes(bytes.ToArray(), Md5Sum.ConvertBase16(digest.GetHashAndReset()));
    }

    private T? ReadFile<T>(string name, bool needDecrypt, Func<Stream, T?> read) where T : class => TryLoad(name, () =>
    {
        bool encrypted = needDecrypt && !IsDebugMode;
        string full = RecordPath(name, encrypted);
        if (!HoldsRecord(full))
            return null;

        using var file = File.OpenRead(full);
        using var plain = encrypted ? cryptic.Decrypt(file) : file;
        return read(plain);
    });

    private void WriteFile(string full, bool encrypt, Action<Stream> write) => AtomicFile.Write(full, file =>
    {
        using var plain = encrypt ? cryptic.Encrypt(file) : file;
        write(plain);
    });

    private sealed record DigestedBytes(byte[] Bytes, string Digest);
}
