using System.Collections.Generic;
using System.IO;
using Zelk.Engine.Packages;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Assets;

/// <summary>An asset in its stored form, on its way into a package.</summary>
internal sealed class ImportedAsset
{
    /// <param name="suffix">Takes the place of the source's extension in the resource path.</param>
    public ImportedAsset(Source source, string suffix, AssetKind kind, byte[] data)
    {
        var area = Area.Of(source);
        (Source, Kind, Data) = (source, kind, data);
        ResourcePath = area.PathPrefix + source.Stem + suffix;
        Package = area.PackageOf(source);
    }

    public Source Source { get; }

    public AssetKind Kind { get; }

    public byte[] Data { get; }

    public string ResourcePath { get; }

    /// <summary>A second extension under which the loaders find it.</summary>
    public string? AliasExtension { get; init; }

    public string Package { get; }

    public bool IsBuiltIn => Package == BuiltInPackage.NAME;

    /// <summary>What it is called in its package.</summary>
    public string Name => Path.ChangeExtension(IsBuiltIn ? ResourcePath : Path.GetFileName(ResourcePath), null);

    /// <summary>The assets it refers to, once the linker has run.</summary>
    public List<ImportedAsset> References { get; } = [];

    public PackageEntry ToEntry() => new(Name, Kind.Name, Data,
        References.ConvertAll(target => new AssetLink(target.ResourcePath, target.Package, target.Name)));
}
