/*
 * Turns a template's text into one JSON tree with its bases merged in. Expand parses the text,
 * expands an object's children before the object itself, and hands a base path to ExpandBase,
 * which runs the same steps on that template. Merge then writes the object's own members over the
 * result, changing it in place, which works because each expansion parses the text afresh. All
 * levels share the stack of open bases and the collection of references.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelk.Engine.Scenes;

/// <summary>Parses a template and lays each object that has a "base" over a copy of that template.</summary>
internal sealed class TemplateExpander(IAssetSource assets, ICollection<AssetReference> references)
{
    public const string NAME = "name";
    public const string CHILDREN = "children";

    private const string BASE = "base";

    public static JsonDocumentOptions Syntax { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Paths from the outermost base to the one being expanded. The starting template is not among
    /// them, so with a based on b and b on a, the error comes when b is met again.
    /// </summary>
    private readonly Stack<string> openBases = [];

    public static string? NameOf(JsonNode? node) => (node as JsonObject)?[NAME]?.ToString();

    public JsonObject Expand(Template template)
    {
        var place = new TemplatePlace(template.Name);
        try
        {
            return Expand(JsonNode.Parse(template.Json, documentOptions: Syntax), place);
        }
        catch (JsonException error)
        {
            throw place.Error(error.Message, error);
        }
    }

    /// <summary>Objects merge member by member and children by name; anything else is replaced.</summary>
    public static JsonObject Merge(JsonObject below, JsonObject above)
    {
        // A null is written over the inherited value and the key stays, which is how the reader
        // learns that a component is to go.
        foreach (var (key, value) in above)
        {
            if (key == CHILDREN && below[key] is JsonArray inherited && value is JsonArray children)
                MergeChildren(inherited, children);
            else if (below[key] is JsonObject members && value is JsonObject changes)
                Merge(members, changes);
            else
                below[key] = value?.DeepClone();
        }

        return below;
    }

    private static void MergeChildren(JsonArray inherited, JsonArray children)
    {
        // A snapshot, so that children added here are not matched by later ones: [A, B] under [B,
        // C, C] gives A, the merged B and two Cs.
        var candidates = inherited.ToList();
        foreach (var child in children)
        {
            if (candidates.Find(candidate => NameOf(candidate) == NameOf(child)) is JsonObject same)
                Merge(same, (JsonObject)child!);
            else
                inherited.Add(child!.DeepClone());
        }
    }

    private JsonObject Expand(JsonNode? node, TemplatePlace parent)
    {
        if (node is not JsonObject own)
            throw parent.Error("expected an object in braces.");

        var place = parent.Child(NameOf(own) ?? "");
        // Clones, because a JSON node can have only one parent and these may still belong to the
        // old array.
        if (own[CHILDREN] is JsonArray children)
            own[CHILDREN] = new JsonArray([.. children.Select(child => Expand(child, place).DeepClone())]);
        return own.Remove(BASE, out var path) ? Merge(ExpandBase($"{path}", place.Member(BASE)), own) : own;
    }

    private JsonObject ExpandBase(string path, TemplatePlace place)
    {
        if (openBases.Contains(path))
            throw place.Error($"\"{path}\" is based on itself.");
        if (assets.Find(path, typeof(Template)) is not Template template)
            throw place.Error($"there is no template \"{path}\".");

        references.Add(new AssetReference(path, typeof(Template)));
        openBases.Push(path);
        var expanded = Expand(template);
        openBases.Pop();
        return expanded;
    }
}
