using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Audio;
using Zelk.Engine.Clips;
using Zelk.Engine.Movies;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;

namespace Zelk.Engine.Packages;

/// <summary>
/// How stored bytes become an asset. A reader answers the asset, followed by any parts that a path may name as well.
/// It looks up all that it needs at once: the packer runs it too, to check the file and to learn its references.
/// </summary>
/// <param name="Extensions">Files that the packer stores as they are.</param>
public sealed record AssetKind(string Name, Func<StoredAsset, Asset[]> Read, params string[] Extensions)
{
    public static readonly AssetKind Text = new("text", stored => [new TextAsset(stored.Data)],
        ".lua", ".txt", ".json", ".xml", ".bytes");
    public static readonly AssetKind Image = new("image", StoredImage.ReadImage) { IsSelfContained = true };
    public static readonly AssetKind Atlas = new("atlas", StoredImage.ReadAtlas) { IsSelfContained = true };
    public static readonly AssetKind Sound = new("sound", stored => [SoundClip.Decode(stored.Data)],
        ".wav", ".ogg", ".mp3");
    public static readonly AssetKind Movie = new("movie", stored => [new Movie(stored.Data)], ".webp", ".gif");

    public static readonly AssetKind Manifest = new("manifest", stored => [PackageManifest.Parse(stored.Data)]);

    public static IReadOnlyList<AssetKind> All { get; } =
    [
        Text, Image, Atlas, Sound, Movie, Manifest,
        new("template", ReadTemplate, Template.EXTENSION),
        new("material", StoredMaterial.Read, ".mat"),
        new("font", StoredFont.Read, ".font"),
        new("shader", stored => [Shader.Parse(stored.Text)], ".shader"),
        new("rig", stored => [Rig.Parse(stored.Name, stored.Text, stored)], Rig.EXTENSION),
        new("clip", stored => [new SceneClip(stored.Name, stored.Text)], SceneClip.EXTENSION),
        new("timeline", stored => [new Timeline(stored.Name, stored.Text, stored)], Timeline.EXTENSION),
    ];

    /// <summary>Whether its reader touches nothing else, and so may run off the main thread.</summary>
    public bool IsSelfContained { get; init; }

    public static AssetKind? Named(string name) => All.FirstOrDefault(kind => kind.Name == name);

    private static Asset[] ReadTemplate(StoredAsset stored)
    {
        var template = new Template(stored.Name, stored.Text, stored);
        foreach (var reference in template.References)
            stored.Require(reference.Path, reference.Type);
        return [template];
    }
}
