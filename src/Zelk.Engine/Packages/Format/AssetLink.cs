using System;

namespace Zelk.Engine.Packages;

/// <summary>A reference to another asset: the path as written, and where the packer put that asset.</summary>
public sealed record AssetLink(string Path, string Package, string Name)
{
    internal bool IsFor(string path) => string.Equals(Path, path, StringComparison.OrdinalIgnoreCase);
}
