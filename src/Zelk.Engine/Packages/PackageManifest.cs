/*
 * Keeps package listings by name, answers hash and dependency queries about them, and turns them
 * to bytes and back. ToBytes writes the listings with no count in front and Parse reads until the
 * data ends, so both must keep the same field order. AllDependenciesOf walks the listings depth
 * first; a name that is not listed counts as having no dependencies.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>Lists the packages of one set, each with its content hash and the packages it refers to.</summary>
public sealed class PackageManifest(IEnumerable<PackageManifest.Listing> listings) : Asset
{
    /// <summary>
    /// Two listings of one name make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, Listing> byName = listings.ToDictionary(listing => listing.Name);

    public IReadOnlyCollection<Listing> Listings => byName.Values;

    /// <summary>Zero for a package that is not listed.</summary>
    public ContentHash HashOf(string package) => byName.GetValueOrDefault(package)?.Hash ?? default;

    /// <summary>Direct and indirect, each after its own dependencies. A package on a cycle is among its own.</summary>
    public List<string> AllDependenciesOf(string package)
    {
        var all = new List<string>();
        var seen = new HashSet<string>();
        Visit(package);
        return all;

        void Visit(string name)
        {
            // Where runs lazily, so a name is marked as seen just before its visit, which ends
            // cycles. The starting package is not marked: if A needs B and B needs A, the result
            // for A is A, B.
            foreach (string dependency in (byName.GetValueOrDefault(name)?.Dependencies ?? []).Where(seen.Add))
            {
                Visit(dependency);
                all.Add(dependency);
            }
        }
    }

    public byte[] ToBytes()
    {
        using var data = new MemoryStream();
        using var writer = new BinaryWriter(data);
        foreach (var listing in Listings)
        {
            writer.Write(listing.Name);
            writer.Write(listing.Hash.Low);
            writer.Write(listing.Hash.High);
            writer.Write(listing.Dependencies.Count);
            foreach (string dependency in listing.Dependencies)
                writer.Write(dependency);
        }
        return data.ToArray();
    }

    internal static PackageManifest Parse(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        var listings = new List<Listing>();
        while (reader.BaseStream.Position < data.Length)
        {
            var dependencies = new List<string>();
            // The listing takes the list while it is still empty, and the loop below fills that
            // same list.
            listings.Add(new Listing(reader.ReadString(), new(reader.ReadUInt64(), reader.ReadUInt64()), dependencies));
            for (int left = reader.ReadInt32(); left > 0; left--)
                dependencies.Add(reader.ReadString());
        }
        return new PackageManifest(listings);
    }

    public sealed record Listing(string Name, ContentHash Hash, IReadOnlyList<string> Dependencies);
}
