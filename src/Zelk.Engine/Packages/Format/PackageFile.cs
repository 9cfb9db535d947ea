using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using static Zelk.Engine.Packages.PackageFormat;

namespace Zelk.Engine.Packages;

/// <summary>An open package file that reads entries on demand, on any thread. Damage gives null.</summary>
internal sealed class PackageFile : IDisposable
{
    private readonly SafeFileHandle handle;
    private readonly long offset;
    private readonly Header header;

    private PackageFile(SafeFileHandle handle, long offset)
    {
        this.handle = handle;
        this.offset = offset;
        header = MemoryMarshal.Read<Header>(ReadExactly(0, Header.Size));
        if (header.Magic != MAGIC || header.Length > RandomAccess.GetLength(handle) - offset)
            throw new InvalidDataException("Not a package.");

        byte[] name = Read(Header.Size, header.NameLength);
        if (header.Checksum != header.ChecksumWith(name) || header.SlotCount <= 0)
            throw new InvalidDataException("The header is damaged.");
        Name = Encoding.UTF8.GetString(name);
    }

    public string Name { get; }

    /// <summary>
    /// What the first entry that did not read showed, or null: the file may be harmed while it is open.
    /// </summary>
    public string? Damage { get; private set; }

    public static PackageFile? Open(string path, ulong offset)
    {
        SafeFileHandle? handle = null;
        try
        {
            // An update replaces the file while it is open; this handle goes on reading the old one.
            handle = UnlockedFile.OpenRead(path);
            return new PackageFile(handle, (long)offset);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            handle?.Dispose();
            return null;
        }
    }

    /// <summary>The entry of that bare name, in any case.</summary>
    public PackageEntry? Find(string name)
    {
        try
        {
            uint key = KeyOf(name);
            foreach (int index in Probe(key, header.SlotCount))
            {
                var slot = MemoryMarshal.Read<Slot>(Read(header.SlotAt(index), Slot.Size));
                if (slot.IsEmpty)
                    break;
                if (slot.Key == key && Read(slot) is var entry && IsNamed(entry, name))
                    return entry;
            }
            return null;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            Damage ??= error.Message;
            return null;
        }
    }

    /// <summary>The bare names of all its entries; null when they cannot all be read.</summary>
    public List<string>? Names()
    {
        try
        {
            var names = new List<string>();
            for (int index = 0; index < header.SlotCount; index++)
            {
                var slot = MemoryMarshal.Read<Slot>(Read(header.SlotAt(index), Slot.Size));
                if (!slot.IsEmpty)
                    names.Add(Read(slot).Name);
            }
            return names;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return null;
        }
    }

    /// <summary>The hash of the package's bytes, as its manifest lists it; null when they cannot all be read.</summary>
    public ContentHash? Hash()
    {
        try
        {
            return ContentHash.Of(ReadExactly(0, header.Length));
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return null;
        }
    }

    public void Dispose() => handle.Dispose();

    private static bool IsNamed(PackageEntry entry, string name) =>
        string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase);

    private static bool IsUnreadable(Exception error) => error is IOException or InvalidDataException
        or UnauthorizedAccessException or ArgumentException or FormatException or ObjectDisposedException;

    private PackageEntry Read(Slot slot)
    {
        byte[] bytes = Read(slot.Start, slot.Length);
        if (Checksum(bytes) != slot.Checksum)
            throw new InvalidDataException("The entry is damaged.");

        using var reader = new BinaryReader(new MemoryStream(bytes));
        return PackageEntry.Read(reader);
    }

    private byte[] Read(long start, int length) => start >= 0 && length >= 0 && start + length <= header.Length
        ? ReadExactly(start, length)
        : throw new InvalidDataException("A range lies outside the package.");

    private byte[] ReadExactly(long start, int length)
    {
        byte[] bytes = new byte[length];
        for (int done = 0; done < length;)
        {
            int read = RandomAccess.Read(handle, bytes.AsSpan(done), offset + start + done);
            done += read > 0 ? read : throw new EndOfStreamException();
        }
        return bytes;
    }
}
