/*
 * Builds a Rig from its JSON text. Read parses the text, merges it over the Source of the rig
 * named by "base", and reads the parts from the result. The order counts: slots look up bones and
 * sprites, and animations look up bones, slots and sprites. The merged JSON is kept as the new
 * rig's Source, so a chain of bases takes just one merge per rig.
 */
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Skeletons;

/// <summary>Reads a rig's file, laid over that of its base.</summary>
internal sealed class RigReader(string name, IAssetSource assets)
{
    private readonly TemplatePlace place = new(name);

    public Rig Read(string text)
    {
        var own = new RigSection(Parse(text), place);
        own.Allow("base", "atlas", "material", "bones", "slots", "animations");
        // The base's Source serves other rigs as well, so the merge works on a clone.
        var source = Find<Rig>(own, "base") is { } below
            ? TemplateExpander.Merge(below.Source.DeepClone().AsObject(), own.Json)
            : own.Json;
        var file = new RigSection(source, place);
        var atlas = Find<Atlas>(file, "atlas");
        var bones = ReadBones(file.Section("bones"));
        var slots = ReadSlots(file.Section("slots"), bones, atlas);
        RequireSprites(own.Section("slots"), atlas);

        return new Rig
        {
            Name = name,
            Source = source,
            Atlas = atlas,
            Material = ReadMaterial(file, atlas),
            Bones = [.. bones],
            Slots = [.. slots],
            Animations = new AnimationReader(file.Section("animations"), bones, slots, atlas).ReadAll(),
        };
    }

    private static List<Bone> ReadBones(RigSection section)
    {
        List<Bone> bones = [];
        foreach (var (name, bone) in section.Sections())
        {
            bone.Allow("parent", "position", "rotation", "scale");
            // Only bones already read are searched, so a parent always precedes its children.
            // Pose.Solve relies on this, as it goes through the bones once.
            int parent = bone.Text("parent") is { } parentName ? IndexOf(bones, parentName, bone.Place) : -1;
            bones.Add(new Bone(name, parent, ReadPlacement(bone)));
        }
        return bones;
    }

    private static List<Slot> ReadSlots(RigSection section, List<Bone> bones, Atlas? atlas)
    {
        List<Slot> slots = [];
        foreach (var (name, slot) in section.Sections())
        {
            slot.Allow("bone", "sprite", "position", "rotation", "scale", "color", "alpha", "glow", "behind");
            // An "alpha" of its own replaces that of the color. Without a "sprite", the slot's
            // name is looked up in the atlas; a miss gives null, and the slot shows nothing until
            // an animation gives it a sprite.
            var color = slot.Value("color", Color.White);
            var look = new SlotLook(
                atlas?.Find(slot.Text("sprite") ?? name), color.WithAlpha(slot.Value("alpha", color.a)));
            int bone = IndexOf(bones, slot.Text("bone") ?? name, slot.Place);
            // Taking the index of the slot in front puts the new one just behind it: with body and
            // head read, "behind": "head" gives 1, hence body, new, head. Without "behind" it goes
            // last, in front of the rest. Inserting shifts later slots, so indices hold only once
            // the list is complete.
            int index = slot.Text("behind") is { } front ? slots.FindIndex(other => other.Name == front) : slots.Count;
            if (index < 0)
                throw slot.Place.Error($"there is no slot \"{slot.Text("behind")}\" before this one.");
            slots.Insert(index, new Slot(name, bone, ReadPlacement(slot).ToMatrix(), look, slot.Value("glow", 0f)));
        }
        return slots;
    }

    /// <summary>A character may lack a part that its base names, but not one that it names itself.</summary>
    private static void RequireSprites(RigSection ownSlots, Atlas? atlas)
    {
        foreach (var (_, slot) in ownSlots.Sections())
        {
            // A slot that omits "sprite" and so goes by its name is not checked, nor is anything
            // without an atlas.
            if (slot.Text("sprite") is { Length: > 0 } sprite && atlas is not null && atlas.Find(sprite) is null)
                throw slot.Place.Error($"the atlas has no sprite \"{sprite}\".");
        }
    }

    /// <summary>
    /// The file gives positions in pixels, while a Placement holds units.
    /// </summary>
    private static Placement ReadPlacement(RigSection section) => new(
        section.Value("position", Vector2.Zero) / Sprite.DEFAULT_PIXELS_PER_UNIT,
        section.Value("rotation", 0f),
        section.Json["scale"] is { } scale
            ? TemplateLiteral.ReadScale(scale, section.Place.Member("scale"))
            : Vector2.One);

    private static int IndexOf(List<Bone> bones, string name, TemplatePlace place) =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? index
            : throw place.Error($"there is no bone \"{name}\" before this place.");

    private Material ReadMaterial(RigSection file, Atlas? atlas)
    {
        // The name and texture are set on a new Material, so a given asset keeps its own.
        var material = Find<Material>(file, "material") is { } given ? new Material(given) : new(Shader.Default);
        (material.Name, material.Texture) = (Rig.MATERIAL_NAME, atlas?.Texture);
        return material;
    }

    /// <summary>
    /// A missing key gives null, but a path that leads to nothing, or to another type of asset, is
    /// an error.
    /// </summary>
    private T? Find<T>(RigSection file, string key) where T : Asset => file.Text(key) is { } path
        ? assets.Find(path, typeof(T)) as T
            ?? throw place.Member(key).Error($"there is no {typeof(T).Name} \"{path}\".")
        : null;

    /// <summary>
    /// Reports a syntax error at the rig's place and passes the parser's exception along. The JSON
    /// text null parses without one and gives a null node.
    /// </summary>
    private JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: TemplateExpander.Syntax);
        }
        catch (JsonException error)
        {
            throw place.Error(error.Message, error);
        }
    }
}
