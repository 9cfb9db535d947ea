/*
 * Write and Read mirror each other: name, kind, link count, links, then data, so a change to one
 * needs the same change in the other. PackageFile checks an entry's checksum before it calls Read.
 */
using System.Collections.Generic;
using System.IO;

namespace Zelk.Engine.Packages;

/// <summary>An asset as a package stores it: its bare name, its kind, its bytes and the assets it refers to.</summary>
public sealed record PackageEntry(string Name, string Kind, byte[] Data, IReadOnlyList<AssetLink> Links)
{
    internal static PackageEntry Read(BinaryReader reader)
    {
        string name = reader.ReadString();
        string kind = reader.ReadString();
        var links = new List<AssetLink>();
        for (int left = reader.ReadInt32(); left > 0; left--)
            links.Add(new AssetLink(reader.ReadString(), reader.ReadString(), reader.ReadString()));

        // The data is stored without a length and runs to the stream's end, so the stream must
        // hold this one entry and nothing after it.
        var rest = reader.BaseStream;
        return new PackageEntry(name, kind, reader.ReadBytes((int)(rest.Length - rest.Position)), links);
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write(Kind);
        writer.Write(Links.Count);
        foreach (var link in Links)
        {
            writer.Write(link.Path);
            writer.Write(link.Package);
            writer.Write(link.Name);
        }
        writer.Write(Data);
    }
}
