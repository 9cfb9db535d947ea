using System;
using System.Collections.Generic;
using System.Linq;

namespace Zelk.Engine.Scenes;

/// <summary>A stored tree of scene objects, written in JSON. docs/content.md describes the format.</summary>
public sealed class Template : Asset
{
    public const string EXTENSION = ".template";

    private readonly Lazy<TemplateReader> content;

    /// <summary>The text is read on first use. Paths in it are looked up in <paramref name="assets"/>.</summary>
    public Template(string name, string json, IAssetSource? assets = null)
    {
        Name = name;
        Json = json;
        Assets = assets ?? new AssetTable();
        content = new Lazy<TemplateReader>(() => new TemplateReader(this));
    }

    /// <summary>Every asset that it needs, its base templates and theirs included.</summary>
    public IReadOnlyCollection<AssetReference> References => content.Value.References;

    internal string Json { get; }

    internal IAssetSource Assets { get; }

    /// <summary>Throws a <see cref="TemplateException"/> when it is wrong. Loads only base templates.</summary>
    public void Validate() => _ = content.Value;

    /// <summary>Makes the objects, with the placement that is stored, and runs their creation hooks.</summary>
    public SceneObject Create(Transform? parent = null) => Create([content.Value.Root], parent)[0];

    internal void CreateChildrenAsRoots() => Create(content.Value.Root.Children, null);

    private static SceneObject[] Create(IReadOnlyList<TemplateNode> nodes, Transform? parent)
    {
        var instance = new TemplateInstance();
        SceneObject[] roots = [.. nodes.Select(node => instance.Build(node, parent))];
        try
        {
            instance.SetMembers();
        }
        catch (TemplateException)
        {
            foreach (var root in roots)
                root.DestroyNow();
            throw;
        }

        instance.Wake();
        return roots;
    }
}
