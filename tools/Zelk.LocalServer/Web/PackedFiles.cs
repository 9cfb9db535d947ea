using System.Collections.Generic;
using System.IO;
using System.Linq;
using Zelk.Assets;

namespace Zelk.LocalServer;

/// <summary>The update, configuration and web folders. Nothing is cached, so a new packing shows at once.</summary>
internal sealed class PackedFiles(string packedFolder, string webAddress)
{
    public const string FOLDER = "server";

    private const string UPDATE = "update";
    private const string CONFIG = "config";
    private const string WEB = "web";
    private const string VERSION_FILE = "Version.txt";

    public string UpdateUrl => $"{webAddress}{UPDATE}/";

    public string ConfigUrl => $"{webAddress}{CONFIG}/";
    public string WebUrl => $"{webAddress}{WEB}/";

    public string ConfigFolder => PathOf(CONFIG);

    /// <summary>The version on offer; "" when there is no update folder.</summary>
    public string ReadVersion() =>
        Find(UPDATE, VERSION_FILE) is { } file ? AssetVersion.Parser.ParseFrom(File.ReadAllBytes(file)).Version : "";

    public IEnumerable<(string Id, string Md5)> ReadConfigs() => Directory.Exists(PathOf(CONFIG))
        ? Directory.GetFiles(PathOf(CONFIG), "*.json").Order()
            .Select(file => (Path.GetFileNameWithoutExtension(file), Md5Sum.EncodeFile(file)))
        : [];

    /// <summary>The path of a file that lies directly in one of the folders.</summary>
    public string? Find(string folder, string name)
    {
        string path = Path.Join(PathOf(folder), name);
        return folder is UPDATE or CONFIG or WEB && name == Path.GetFileName(name) && File.Exists(path) ? path : null;
    }

    private string PathOf(string folder) => Path.Join(packedFolder, FOLDER, folder);
}
