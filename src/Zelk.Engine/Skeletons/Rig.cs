using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Skeletons;

/// <summary>Bones, the sprites that hang on them, and their animations. docs/content.md describes the file.</summary>
public sealed class Rig : Asset
{
    public const string EXTENSION = ".asset";

    /// <summary>The name of every rig's material, which the names of its variants begin with.</summary>
    public const string MATERIAL_NAME = "Skin";

    internal Rig() { }

    /// <summary>Null for a rig that only serves as the base of others.</summary>
    public Atlas? Atlas { get; internal init; }

    /// <summary>Its one material, whose texture is the atlas's.</summary>
    public Material Material { get; internal init; } = null!;

    public IEnumerable<string> AnimationNames => Animations.Keys;

    /// <summary>Parents come before their children.</summary>
    internal Bone[] Bones { get; init; } = [];

    /// <summary>From back to front.</summary>
    internal Slot[] Slots { get; init; } = [];

    internal Dictionary<string, RigAnimation> Animations { get; init; } = [];

    /// <summary>Its file laid over its bases, for the rigs that are based on it in turn.</summary>
    internal JsonObject Source { get; init; } = [];

    /// <exception cref="TemplateException">The file is wrong; the message says where.</exception>
    public static Rig Parse(string name, string json, IAssetSource assets) => new RigReader(name, assets).Read(json);

    /// <summary>The seconds that one run lasts, or null when there is no such animation.</summary>
    public float? DurationOf(string animation) => Animations.GetValueOrDefault(animation)?.Duration;
}
