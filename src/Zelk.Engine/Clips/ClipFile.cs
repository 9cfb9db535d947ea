using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Clips;

/// <summary>The syntax that clips and timelines share.</summary>
internal static class ClipFile
{
    /// <summary>Parses an object that may have only the given members.</summary>
    public static JsonObject Parse(string json, TemplatePlace place, params string[] members)
    {
        try
        {
            var file = AsObject(JsonNode.Parse(json, documentOptions: TemplateExpander.Syntax), place);
            return file.FirstOrDefault(member => !members.Contains(member.Key)).Key is { } unknown
                ? throw place.Member(unknown).Error($"expected one of {string.Join(", ", members)}.")
                : file;
        }
        catch (JsonException error)
        {
            throw place.Error(error.Message, error);
        }
    }

    /// <summary>What is missing reads as empty.</summary>
    public static JsonObject AsObject(JsonNode? json, TemplatePlace place) =>
        json is null ? [] : json as JsonObject ?? throw place.Error("expected an object in braces.");
}
