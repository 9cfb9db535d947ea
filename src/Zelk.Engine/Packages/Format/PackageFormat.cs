using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Zelk.Engine.Packages;

/// <summary>
/// The layout of a package: a header, the package's name, a hash table of slots, and the entries they point at.
/// Finding an entry reads a slot or two, so the cost of opening a package does not grow with its size.
/// </summary>
public static class PackageFormat
{
    /// <summary>"ZPK1" as a little-endian number.</summary>
    internal const uint MAGIC = 0x314B505A;

    /// <summary>A half-empty table keeps the runs of occupied slots short.</summary>
    private const int SLOTS_PER_ENTRY = 2;

    /// <summary>The data of a package, without filler or signature. The names must differ in more than case.</summary>
    public static byte[] Write(string name, IReadOnlyCollection<PackageEntry> entries)
    {
        byte[] nameBytes = Encoding.UTF8.GetBytes(name);
        var slots = new Slot[entries.Count * SLOTS_PER_ENTRY + 1];
        using var data = new MemoryStream();
        using var writer = new BinaryWriter(data);
        data.SetLength(Header.Size + nameBytes.Length + slots.Length * Slot.Size);
        data.Position = data.Length;

        foreach (var entry in entries.OrderBy(entry => entry.Name, StringComparer.Ordinal))
        {
            int start = (int)data.Position;
            entry.Write(writer);
            var written = data.GetBuffer().AsSpan(start..(int)data.Position);
            uint key = KeyOf(entry.Name);
            int free = Probe(key, slots.Length).First(index => slots[index].IsEmpty);
            slots[free] = new Slot(key, start, written.Length, Checksum(written));
        }

        var header = new Header(MAGIC, (int)data.Length, nameBytes.Length, slots.Length, 0);
        header = header with { Checksum = header.ChecksumWith(nameBytes) };
        data.Position = 0;
        data.Write(MemoryMarshal.AsBytes([header]));
        data.Write(nameBytes);
        data.Write(MemoryMarshal.AsBytes(slots.AsSpan()));
        return data.ToArray();
    }

    internal static uint KeyOf(string assetName) => Checksum(Encoding.UTF8.GetBytes(assetName.ToLowerInvariant()));

    /// <summary>The slots in which a key may stand, in the order to try them.</summary>
    internal static IEnumerable<int> Probe(uint key, int slotCount) =>
        Enumerable.Range(0, slotCount).Select(step => (int)((key + (long)step) % slotCount));

    internal static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = uint.MaxValue;
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            sum = BitOperations.Crc32C(sum, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        foreach (byte rest in bytes)
            sum = BitOperations.Crc32C(sum, rest);
        return ~sum;
    }

    internal readonly record struct Header(uint Magic, int Length, int NameLength, int SlotCount, uint Checksum)
    {
        public static int Size => Unsafe.SizeOf<Header>();

        public long SlotAt(int index) => (long)Size + NameLength + (long)index * Slot.Size;

        public uint ChecksumWith(ReadOnlySpan<byte> name) =>
            PackageFormat.Checksum([.. MemoryMarshal.AsBytes([this with { Checksum = 0 }]), .. name]);
    }

    internal readonly record struct Slot(uint Key, int Start, int Length, uint Checksum)
    {
        public static int Size => Unsafe.SizeOf<Slot>();

        public bool IsEmpty => Length == 0;
    }
}
