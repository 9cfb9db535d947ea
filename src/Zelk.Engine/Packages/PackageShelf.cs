using System;
using System.Collections.Immutable;

namespace Zelk.Engine.Packages;

/// <summary>Open packages that may refer to one another's assets. Background loads read it while it changes.</summary>
internal sealed class PackageShelf : IDisposable
{
    public ImmutableList<Package> Packages { get; private set; } = [];

    public void Add(Package package) => Packages = Packages.Add(package);

    public void Remove(Package package) => Packages = Packages.Remove(package);

    public Package? Find(string name) => Packages.FindLast(package => package.Name == name);

    public void Dispose() => Packages.ForEach(package => package.Unload(destroyAssets: false));
}
