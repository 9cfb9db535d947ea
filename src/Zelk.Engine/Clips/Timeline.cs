/*
 * Reads a list of cues from JSON, each naming a clip, a start time and a target object. Clips are
 * looked up while loading, so a missing one fails here, whereas target paths stay text until
 * TimelinePlayer resolves them below its own object and turns each cue into a ClipRun.
 */
using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Clips;

/// <summary>A stored schedule of clips: which plays when, and on which object.</summary>
public sealed class Timeline : Asset
{
    public const string EXTENSION = ".timeline";

    public Timeline(string name, string json, IAssetSource assets)
    {
        Name = name;
        var place = new TemplatePlace(name);
        // A missing list is an error too, though an empty one is accepted.
        if (ClipFile.Parse(json, place, "cues")["cues"] is not JsonArray cues)
            throw place.Member("cues").Error("expected a list.");

        foreach (var cue in cues)
            Cues.Add(ReadCue(ClipFile.AsObject(cue, place.Member("cues")), place, assets));
    }

    internal List<Cue> Cues { get; } = [];

    private static Cue ReadCue(JsonObject cue, TemplatePlace place, IAssetSource assets)
    {
        string path = TemplateLiteral.Read<string>(cue["clip"], place.Member("clip"));
        // Without "at" the clip starts at 0. An asset of another type counts as a missing clip.
        return new Cue(
            cue["at"] is { } time ? TemplateLiteral.Read<float>(time, place.Member("at")) : 0,
            assets.Find(path, typeof(SceneClip)) as SceneClip ?? throw place.Error($"there is no clip \"{path}\"."),
            cue["on"] is { } target ? TemplateLiteral.Read<string>(target, place.Member("on")) : null);
    }

    /// <param name="Path">From the player's object; null is that object itself.</param>
    internal readonly record struct Cue(float Time, SceneClip Clip, string? Path);
}
