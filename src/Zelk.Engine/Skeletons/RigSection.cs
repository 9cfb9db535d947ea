using System.Collections.Generic;
using System.Linq;
using System.Text.Json.Nodes;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Skeletons;

/// <summary>A pair of braces in a rig's file, and its place for error messages.</summary>
internal sealed class RigSection(JsonNode? json, TemplatePlace place)
{
    public JsonObject Json { get; } = json as JsonObject ?? throw place.Error("expected members in braces.");

    public TemplatePlace Place => place;

    /// <summary>An absent section is empty.</summary>
    public RigSection Section(string key) => new(Json[key] ?? new JsonObject(), place.Member(key));

    /// <summary>Its members in order, but for those that null has taken away from a base.</summary>
    public IEnumerable<(string Name, RigSection Section)> Sections() =>
        Json.Where(member => member.Value is not null).Select(member => (member.Key, Section(member.Key)));

    public T Value<T>(string key, T fallback) =>
        Json[key] is { } value ? TemplateLiteral.Read<T>(value, place.Member(key)) : fallback;

    public string? Text(string key) => Value<string?>(key, null);

    public void Allow(params string[] keys)
    {
        if (Json.Select(member => member.Key).Except(keys).FirstOrDefault() is { } stray)
            throw place.Member(stray).Error($"expected one of {string.Join(", ", keys)}.");
    }
}
