/*
 * Turns a template into a tree of nodes whose settings hold functions, to be run for each
 * instance. The constructor expands the bases, lets ReadNode build the nodes with their component
 * types, and only then runs the pending reads of members. ReadSettings finds each stored member by
 * name, and ReadValue checks its JSON at once and returns a function from the TemplateInstance to
 * the value. Wrong names, types and links thus fail while reading, but a missing asset shows only
 * when its function runs.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Scenes;

/// <summary>Reads a template once, checking all that can be checked without making its objects.</summary>
internal sealed class TemplateReader
{
    private readonly IAssetSource assets;

    // Members are read last, because they may refer to objects further down the file.
    private readonly List<Action> pending = [];

    public TemplateReader(Template template)
    {
        assets = template.Assets;
        var json = new TemplateExpander(assets, References).Expand(template);
        // Runs after the bases are merged, so a name inherited from a base wins over the file's
        // name.
        json[TemplateExpander.NAME] ??= Path.GetFileNameWithoutExtension(template.Name);

        Root = ReadNode(json, null, new TemplatePlace(template.Name));
        // A pending read must not queue another, as List.ForEach throws when the list changes
        // under it; nested records call ReadSettings directly.
        pending.ForEach(read => read());
    }

    public TemplateNode Root { get; }

    public HashSet<AssetReference> References { get; } = [];

    /// <summary>
    /// Named knows only types that can be created, so an abstract type or Transform is refused here
    /// as unknown.
    /// </summary>
    private static Type ComponentType(string name, TemplatePlace place) => ComponentTypes.Named(name) switch
    {
        [var type] => type,
        [] => throw place.Error("there is no such component or setting."),
        var types => throw place.Error($"write one of {string.Join(", ", types.Select(type => type.FullName))}."),
    };

    private static Func<TemplateInstance, object?> ReadLink(
        Type type, string path, TemplateNode node, TemplatePlace place)
    {
        // "PATH:TYPE" says which component is meant, for a member that would take any.
        if (path.Split(':') is [var objectPath, var typeName])
        {
            var named = ComponentType(typeName, place);
            return named.IsAssignableTo(type)
                ? ReadLink(named, objectPath, node, place)
                : throw place.Error($"a {typeName} is no {type.Name}.");
        }

        var target = node.Find(path) ?? throw place.Error($"there is no object \"{path}\".");
        // The function holds the node, not an object, so that it serves every instance made from
        // the template.
        if (type == typeof(SceneObject))
            return instance => instance[target];
        // Checked against the nodes, so components must be listed before members are read.
        // Transform is exempt because each object has one that its node does not list.
        if (type != typeof(Transform) && !target.Components.Exists(component => component.Type.IsAssignableTo(type)))
            throw place.Error($"\"{path}\" has no {type.Name}.");
        return instance => instance[target].Get(type);
    }

    private TemplateNode ReadNode(JsonObject json, TemplateNode? parent, TemplatePlace parentPlace)
    {
        var node = new TemplateNode(TemplateExpander.NameOf(json) ?? "", parent);
        var place = parentPlace.Child(node.Name);
        foreach (var (key, value) in json)
        {
            var field = place.Member(key);
            switch (key)
            {
                case TemplateExpander.NAME:
                    break;
                case "active":
                    node.Active = TemplateLiteral.Read<bool>(value, field);
                    break;
                case "layer":
                    node.Layer = TemplateLiteral.Read<int>(value, field);
                    break;
                case "position":
                    node.Position = TemplateLiteral.Read<Vector3>(value, field);
                    break;
                case "rotation":
                    node.Rotation = TemplateLiteral.Read<Quaternion>(value, field);
                    break;
                case "scale":
                    node.Scale = TemplateLiteral.ReadScale(value, field);
                    break;
                case TemplateExpander.CHILDREN:
                    var children = value as JsonArray ?? throw field.Error("expected a list.");
                    // The cast holds because the expander has already refused children that are
                    // not objects.
                    node.Children.AddRange(children.Select(child => ReadNode((JsonObject)child!, node, place)));
                    break;
                default:
                    ReadComponents(ComponentType(key, field), value, node, field);
                    break;
            }
        }

        return node;
    }

    /// <summary>A list makes several components of the type; null takes away the one of the base template.</summary>
    private void ReadComponents(Type type, JsonNode? json, TemplateNode node, TemplatePlace place)
    {
        JsonNode?[] components = json switch
        {
            null => [],
            JsonArray several => [.. several],
            _ => [json],
        };
        foreach (var members in components)
        {
            List<TemplateSetting> settings = [];
            // Listed now with empty settings, so that links can find the component; the pending
            // read later fills this same list.
            node.Components.Add((type, settings));
            pending.Add(() => settings.AddRange(ReadSettings(type, members, node, place)));
        }
    }

    private List<TemplateSetting> ReadSettings(Type type, JsonNode? json, TemplateNode node, TemplatePlace place)
    {
        List<TemplateSetting> settings = [];
        foreach (var (name, value) in json as JsonObject ?? throw place.Error("expected members in braces."))
        {
            var field = place.Member(name);
            var member = StoredMember.Find(type, name) ?? throw field.Error($"{type.Name} stores no such member.");
            settings.Add(new TemplateSetting(member, ReadValue(member.Type, value, node, field), field));
        }

        return settings;
    }

    private Func<TemplateInstance, object?> ReadValue(Type type, JsonNode? json, TemplateNode node, TemplatePlace place)
    {
        // A null for a plain value type such as int is not caught here and ends as an error
        // further down.
        if (json is null && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return _ => null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (TemplateLiteral.Covers(type))
        {
            // Read once and handed to every instance; lists and records are made anew in each
            // call, so that instances do not share them.
            object literal = TemplateLiteral.Read(type, json, place);
            return _ => literal;
        }

        // Has to come before the interface test below, since a member declared as IReadOnlyList is
        // an interface too and would be read as a link.
        if (StoredList.ItemType(type) is { } itemType)
        {
            var list = json as JsonArray ?? throw place.Error("expected a list.");
            var items = list.Select((item, i) => ReadValue(itemType, item, node, place.Member($"{i}"))).ToArray();
            return instance => StoredList.Create(type, [.. items.Select(item => item(instance))]);
        }

        if (type.IsAssignableTo(typeof(Asset)))
            return ReadAsset(new AssetReference(TemplateLiteral.Read<string>(json, place), type), place);
        if (type.IsAssignableTo(typeof(EngineObject)) || type.IsInterface)
            return ReadLink(type, TemplateLiteral.Read<string>(json, place), node, place);
        return ReadRecord(type, json, node, place);
    }

    private Func<TemplateInstance, object?> ReadAsset(AssetReference reference, TemplatePlace place)
    {
        // Noted while reading but looked up only in the function, so References is complete before
        // these assets are loaded.
        References.Add(reference);
        return _ => assets.Find(reference.Path, reference.Type)
            ?? throw place.Error($"there is no {reference.Type.Name} \"{reference.Path}\".");
    }

    private Func<TemplateInstance, object?> ReadRecord(
        Type type, JsonNode? json, TemplateNode node, TemplatePlace place)
    {
        // Reflection reports no parameterless constructor for a plain struct, though Activator can
        // create one, so structs skip the test.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw place.Error($"a {type.Name} cannot be written in a template.");

        var settings = ReadSettings(type, json, node, place);
        return instance =>
        {
            // Kept as object so that the settings of a struct land in this one box and not in a
            // copy.
            object record = Activator.CreateInstance(type)!;
            settings.ForEach(setting => setting.Apply(record, instance));
            return record;
        };
    }
}
