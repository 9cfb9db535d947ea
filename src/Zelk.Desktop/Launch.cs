using System.IO;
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

    /// <summary>Reads the settings file, if there is one, and makes the folders that every start writes to.</summary>
    /// <exception cref="IOException">A folder cannot be written; the message names it.</exception>
    public static Launch Read(string dataFolder, string? settingsFile)
    {
        var settings = settingsFile is null ? [] : ReadSettings(settingsFile);
        string folder = dataFolder.CreateWritableDir();
        Path.Combine(folder, ZelkDataManager.DATA_FOLDER).CreateWritableDir();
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
