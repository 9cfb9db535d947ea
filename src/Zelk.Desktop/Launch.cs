using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Assets;

namespace Zelk.Desktop;

/// <summary>
/// What the command line asks for: the writable folder, held for this game until disposed, and settings to lay over
/// the built-in.
/// </summary>
internal sealed record Launch(string DataFolder, JsonObject Settings, FolderClaim Claim) : IDisposable
{
    /// <summary>The file in the writable folder by which a game holds it.</summary>
    public const string CLAIM_FILE = "Game.lock";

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
        ZelkDataManager.DOWNLOAD_TEMP_FOLDER, ZelkDataManager.UNZIP_TEMP_FOLDER,
    ];

    /// <summary>
    /// Reads the settings file, if there is one, claims the writable folder, and tries the folders that the game writes
    /// to.
    /// </summary>
    /// <exception cref="IOException">A folder cannot be written, or is in use; the message names it.</exception>
    public static Launch Read(string dataFolder, string? settingsFile)
    {
        var settings = settingsFile is null ? [] : ReadSettings(settingsFile);
        string folder = dataFolder.CreateWritableDir();
        var claim = FolderClaim.Take(folder, CLAIM_FILE);
        try
        {
            Path.Combine(folder, ZelkDataManager.DATA_FOLDER).CreateWritableDir();
            // Without its closing separator, a path is found also when a file stands there.
            foreach (string update in updateFolders.Select(name => Path.Join(folder, name.TrimEnd('/'))))
            {
                if (Path.Exists(update))
                    update.CreateWritableDir();
            }
            return new Launch(folder, settings, claim);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    public void Dispose() => Claim.Dispose();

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
