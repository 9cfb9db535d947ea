using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>
/// An open file of assets, each read when it is first asked for. The packages that an asset refers to must be open
/// at that moment.
/// </summary>
public sealed class Package
{
    private static readonly HostLocal<PackageShelf> Shelf = new(() => new PackageShelf());

    private readonly ConcurrentDictionary<string, Asset[]> loaded = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> beingRead = [];
    private readonly PackageFile file;
    private readonly PackageShelf shelf;

    internal Package(PackageFile file, PackageShelf shelf)
    {
        (this.file, this.shelf) = (file, shelf);
        shelf.Add(this);
    }

    public static IReadOnlyList<Package> AllOpen => Shelf.Value.Packages;

    public string Name => file.Name;

    /// <summary>
    /// Why an asset did not read, once the file has turned out to be damaged. An asset that it lacks is none.
    /// </summary>
    public string? Damage => file.Damage;

    /// <summary>Null when the file is missing or damaged, or no package begins at that byte.</summary>
    public static Package? Open(string path, ulong offset) => Shelve(PackageFile.Open(path, offset));

    /// <summary>The name of the package that begins at that byte; null when none does.</summary>
    public static string? NameAt(string path, ulong offset)
    {
        using var file = PackageFile.Open(path, offset);
        return file?.Name;
    }

    /// <summary>The content hash of the package that begins at that byte; null when none does.</summary>
    public static ContentHash? HashOf(string path, ulong offset)
    {
        using var file = PackageFile.Open(path, offset);
        return file?.Hash();
    }

    /// <summary>The bare names of the assets of the package that begins at that byte; null when none does.</summary>
    public static IReadOnlyList<string>? AssetNamesAt(string path, ulong offset)
    {
        using var file = PackageFile.Open(path, offset);
        return file?.Names();
    }

    public static BackgroundLoad<Package> OpenInBackground(string path, ulong offset)
    {
        var opening = Task.Run(() => PackageFile.Open(path, offset));
        return new BackgroundLoad<Package>(opening, () => Shelve(opening.Result));
    }

    public static void UnloadAll(bool destroyAssets)
    {
        foreach (var package in AllOpen)
            package.Unload(destroyAssets);
    }

    /// <summary>The asset of that bare name, in any case; null when there is none or it cannot be read.</summary>
    public Asset? Load(string name) => LoadWithParts(name).FirstOrDefault();

    /// <summary>The asset, or its part, of that type: a picture is a texture and also a sprite.</summary>
    public T? Load<T>(string name) where T : Asset => LoadWithParts(name).OfType<T>().FirstOrDefault();

    public BackgroundLoad<Asset> LoadInBackground(string name) =>
        new(Task.Run(() => ReadAhead(name, [])), () => Load(name));

    /// <summary>Closes the file. Assets that are not destroyed live on for as long as something uses them.</summary>
    public void Unload(bool destroyAssets)
    {
        shelf.Remove(this);
        file.Dispose();
        if (destroyAssets)
        {
            foreach (var asset in loaded.Values.SelectMany(parts => parts))
                asset.DestroyNow();
        }
        loaded.Clear();
    }

    internal Asset[] LoadWithParts(string name)
    {
        if (loaded.TryGetValue(name, out var assets) && !assets[0].IsDestroyed)
            return assets;
        if (file.Find(name) is not { } entry || !beingRead.Add(entry.Name))
            return [];

        try
        {
            return loaded[name] = Read(entry);
        }
        catch (Exception error)
        {
            Log.Error($"[Package] Cannot read {entry.Name} of {Name}: {error.Message}");
            return [];
        }
        finally
        {
            beingRead.Remove(entry.Name);
        }
    }

    private static Package? Shelve(PackageFile? file) => file is null ? null : new Package(file, Shelf.Value);

    private Asset[] Read(PackageEntry entry)
    {
        var kind = AssetKind.Named(entry.Kind) ?? throw new InvalidDataException($"{entry.Kind} is an unknown kind");
        return new StoredAsset(Path.GetFileName(entry.Name), entry.Data, Follow).ReadAs(kind);

        Asset[] Follow(string path) => entry.Links.FirstOrDefault(link => link.IsFor(path)) is { } link
            ? PackageOf(link)?.LoadWithParts(link.Name) ?? []
            : [];
    }

    private Package? PackageOf(AssetLink link) => link.Package == Name ? this : shelf.Find(link.Package);

    /// <summary>Decodes the pictures that an asset needs. The load itself reports any failure.</summary>
    private void ReadAhead(string name, HashSet<AssetLink> seen)
    {
        if (loaded.ContainsKey(name) || file.Find(name) is not { } entry)
            return;

        if (AssetKind.Named(entry.Kind) is { IsSelfContained: true })
            loaded.TryAdd(name, Read(entry));
        foreach (var link in entry.Links.Where(seen.Add))
            PackageOf(link)?.ReadAhead(link.Name, seen);
    }
}
