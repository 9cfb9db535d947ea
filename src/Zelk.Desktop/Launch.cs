using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.Desktop;

/// <summary>
/// What the command line asks for: the writable folder, held for this game until disposed, and settings to lay over
/// the built-in.
/// </summary>
/// <param name="SettingsFile">The full path of the settings file, if one was named.</param>
internal sealed record Launch(string DataFolder, JsonObject Settings, string? SettingsFile, FolderClaim Claim)
    : IDisposable
{
    /// <summary>The file in the writable folder by which a game holds it.</summary>
    public const string CLAIM_FILE = "Game.lock";

    /// <summary>Far longer than every setting with a comment beside it: nothing longer is settings.</summary>
    private const int LARGEST_SETTINGS = 1 << 20;

    private const string SETTINGS_REMEDY = "name a JSON file with --settings FILE";

    private static readonly JsonDocumentOptions syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Made by an update, which would stop half-way on one that it cannot write to, or by the downloads of the tables,
    /// which would fail at every login. A folder comes before those in it.
    /// </summary>
    private static readonly string[] updateFolders =
    [
        ZelkDataManager.CONFIG_FOLDER, ZelkDataManager.VERSION_FOLDER, ZelkDataManager.ASSET_BUNDLE_FOLDER,
        Path.GetDirectoryName(ZelkDataManager.DOWNLOAD_TEMP_FOLDER.TrimEnd('/'))!,
        ZelkDataManager.DOWNLOAD_TEMP_FOLDER, ZelkDataManager.UNZIP_TEMP_FOLDER, Installation.REPLACED_FOLDER,
    ];

    /// <summary>The install journal, and the name under which it is written before it takes its own.</summary>
    private static readonly string[] journalFiles =
        [Installation.JOURNAL_FILE, Installation.JOURNAL_FILE + PendingFile.EXTENSION];

    /// <summary>
    /// Reads the settings file, if there is one, claims the writable folder, and tries the folders that the game writes
    /// to.
    /// </summary>
    /// <exception cref="InvalidDataException">The settings file, or the file of the claim, cannot be used.</exception>
    /// <exception cref="IOException">A folder cannot be written, or is in use; the message names it.</exception>
    public static Launch Read(string dataFolder, string? settingsFile)
    {
        string? settingsPath = settingsFile is null ? null : Path.GetFullPath(settingsFile);
        var settings = settingsPath is null ? [] : ReadSettings(settingsPath);
        string folder = dataFolder.CreateWritableDir();
        var claim = FolderClaim.Take(folder, CLAIM_FILE);
        try
        {
            string data = Path.Combine(folder, ZelkDataManager.DATA_FOLDER);
            // A link in place of a folder would take the trial write, and every later one, to where it leads.
            FolderWay.Stands(data, folder);
            data.CreateWritableDir();
            // Without its closing separator, a path is found also when a file stands there.
            foreach (string update in updateFolders.Select(name => Path.Join(folder, name.TrimEnd('/'))))
            {
                FolderWay.Stands(update, folder);
                if (Path.Exists(update))
                    update.CreateWritableDir();
            }

            // No install could write its journal there, and each would ask to be tried again for ever.
            foreach (string journal in journalFiles.Select(name => Path.Join(folder, name)))
            {
                if (Directory.Exists(journal))
                    throw new IOException($"The file {journal} cannot be written, as a folder stands in its place.");
            }
            return new Launch(folder, settings, settingsPath, claim);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>Lays the settings of the file over those of the game.</summary>
    /// <exception cref="InvalidDataException">Names the file, and the setting that cannot be used.</exception>
    public void LaySettingsOver(GameSettings game)
    {
        try
        {
            game.Overlay(Settings.ToJsonString());
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{SettingsFile}: {error.Message}", error);
        }
    }

    public void Dispose() => Claim.Dispose();

    private static JsonObject ReadSettings(string full)
    {
        try
        {
            return JsonNode.Parse(ReadText(full), documentOptions: syntax) as JsonObject
                ?? throw new InvalidDataException($"{full}: {GameSettings.NOT_AN_OBJECT}");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{full}: {GameSettings.NotJson(error)}", error);
        }
    }

    /// <summary>Only a plain file is opened: a pipe would wait for a writer, and a device may never end.</summary>
    private static string ReadText(string full)
    {
        string? problem = Directory.Exists(full) ? "is a folder"
            : !Path.Exists(full) ? "does not exist"
            : RegularFile.SizeOf(full) is not { } size ? "is not a plain file"
            : size > LARGEST_SETTINGS ? $"is over {LARGEST_SETTINGS} bytes, which no settings are"
            : null;
        if (problem is not null)
            throw new InvalidDataException($"The settings file {full} {problem}: {SETTINGS_REMEDY}.");

        try
        {
            return File.ReadAllText(full);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(
                $"The settings file {full} cannot be read ({error.Message}): {SETTINGS_REMEDY}.", error);
        }
    }
}
