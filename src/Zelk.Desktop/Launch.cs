using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Assets;

namespace Zelk.Desktop;

/// <summary>What the command line asks for: the writable folder, and settings to lay over the built-in.</summary>
internal sealed record Launch(string DataFolder, JsonObject Settings)
{
    private static readonly JsonDocumentOptions syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Made by an update, which would stop half-way on one that it cannot write to. A folder comes before those in it.
    /// </summary>
    private static readonly string[] updateFolders =
    [
        ZelkDataManager.VERSION_FOLDER, ZelkDataManager.ASSET_BUNDLE_FOLDER,
        Path.GetDirectoryName(ZelkDataManager.DOWNLOAD_TEMP_FOLDER.TrimEnd('/'))!,
        ZelkDataManager.DOWNLOAD_TEMP_FOLDER, ZelkDataManager.UNZIP_TEMP_FOLDER, Installation.REPLACED_FOLDER,
    ];

    /// <summary>The install journal, and the name under which it is written before it takes its own.</summary>
    private static readonly string[] journalFiles =
        [Installation.JOURNAL_FILE, Installation.JOURNAL_FILE + AtomicFile.PENDING_EXTENSION];

    /// <summary>Reads the settings file, if there is one, and tries the folders that the game writes to.</summary>
    /// <exception cref="IOException">A folder cannot be written; the message names it.</exception>
    public static Launch Read(string dataFolder, string? settingsFile)
    {
        var settings = settingsFile is null ? [] : ReadSettings(settingsFile);
        string folder = dataFolder.CreateWritableDir();
        Path.Combine(folder, ZelkDataManager.DATA_FOLDER).CreateWritableDir();
        // Without its closing separator, a path is found also when a file stands there.
        foreach (string update in updateFolders.Select(name => Path.Join(folder, name.TrimEnd('/'))))
        {
            if (Path.Exists(update))
                update.CreateWritableDir();
        }

        // No install could write its journal there, and each would ask to be tried again for ever.
        foreach (string journal in journalFiles.Select(name => Path.Join(folder, name)))
        {
            if (Directory.Exists(journal))
                throw new IOException($"The file {journal} cannot be written, as a folder stands in its place.");
        }
        return new Launch(folder, settings);
    }

    private static JsonObject ReadSettings(string path)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: syntax) as JsonObject
                ?? throw new JsonException("Expected settings in braces.");
        }
        catch (JsonException error)
        {
            throw new JsonException($"{path}: {error.Message}", error);
        }
    }
}
