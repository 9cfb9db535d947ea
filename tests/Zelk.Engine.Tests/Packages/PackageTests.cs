/*
 * Checks that a Package gives the right asset or none, whether its file is intact, replaced,
 * damaged or signed. FileOf builds the bytes of a package behind some filler; Open writes them to
 * the one path that all tests here share and opens the package at an offset, with null for a file
 * it can't use. Since each Open writes to the same path, a test that needs an earlier package's
 * file left alone must delete that file first.
 */
using System;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Zelk.Engine.Packages;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Packages;

public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// It is not zero, so that the tests also cover a package that starts in the middle of a file.
    /// </summary>
    private const int OFFSET = 20;

    private readonly HeadlessHost host = new();

    private static string FilePath => Path.Combine(App.WritableFolder, "package");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_asset_is_found_by_its_name_in_any_case_and_read_once()
    {
        string[] names = [.. Enumerable.Range(0, 300).Select(number => $"Asset{number}")];
        var package = Open(FileOf(names))!;

        Assert.All(names, name => Assert.Equal(name, package.Load<TextAsset>(name.ToUpperInvariant())!.Text));
        Assert.Same(package.Load("asset7"), package.Load("Asset7"));
        // The names end at Asset299, so this is the first number without an asset.
        Assert.Null(package.Load("Asset300"));
    }

    /// <summary>
    /// The package starts at 20: offset 0 points into the filler, 21 is one byte past the start,
    /// and the largest ulong does not even fit a signed file position.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(OFFSET + 1)]
    [InlineData(1000)]
    [InlineData(ulong.MaxValue)]
    public void A_wrong_offset_gives_none(ulong offset) => Assert.Null(Open(FileOf("a"), offset));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloading_destroys_or_keeps_what_was_loaded_and_loads_no_more(bool destroy)
    {
        var package = Open(FileOf("a", "b"))!;
        var asset = package.Load("a")!;
        // This load may still be under way when the package is unloaded. Unload must let it come
        // to an end, or the wait for IsOver would not finish.
        var late = package.LoadInBackground("b");
        package.Unload(destroy);
        host.StepUntil(() => late.IsOver);

        Assert.Equal(destroy, asset.IsDestroyed);
        Assert.Null(package.Load("a"));
        Assert.Empty(Package.AllOpen);
    }

    [Fact]
    public void An_open_package_keeps_its_content_when_its_file_is_replaced()
    {
        var old = Open(FileOf("old"))!;
        // Deleting first makes Open create a new file. Otherwise the new bytes would go over the
        // very file that the old package was opened from.
        File.Delete(FilePath);
        var replacement = Open(FileOf("new"))!;

        Assert.NotNull(old.Load("old"));
        Assert.NotNull(replacement.Load("new"));
    }

    [Fact]
    public void A_mutated_package_gives_the_right_asset_or_none_and_allocates_little()
    {
        string[] names = ["first", "second", "third"];
        byte[] intact = FileOf(names);
        // One to six changes, each a position and a new byte. They start at OFFSET, because a
        // change in the filler would not touch the package.
        var changes = Gen.Select(Gen.Int[OFFSET, intact.Length - 1], Gen.Byte).Array[1, 6];
        // Half of the samples keep the full length, and the others are cut anywhere, even inside
        // the filler.
        var lengths = Gen.OneOf(Gen.Const(intact.Length), Gen.Int[0, intact.Length]);
        // A single thread is needed, because the samples share one file and the allocations are
        // counted for the current thread.
        Gen.Select(changes, lengths).Sample(threads: 1, iter: 2000, assert: (mutations, length) =>
        {
            byte[] file = [.. intact];
            Array.ForEach(mutations, change => file[change.Item1] = change.Item2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var package = Open(file[..length]);

            // A missing package or asset falls back to the name and passes, so only a wrong text
            // fails.
            Assert.All(names, name => Assert.Equal(name, package?.Load<TextAsset>(name)?.Text ?? name));
            // The limit of 1 MiB catches a reader that allocates whatever a damaged length claims.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
            package?.Unload(destroyAssets: true);
        });
    }

    [Fact]
    public void Nonsense_in_an_intact_entry_of_any_kind_gives_an_asset_or_none()
    {
        string[] names = [.. AssetKind.All.Select(kind => kind.Name), "unknown"];
        var kinds = Gen.Int[0, names.Length - 1].Select(index => names[index]);
        // So many open brackets would overflow the stack of a parser that recurses without a
        // limit. One sample in ten uses them.
        var deep = Gen.Const(Encoding.ASCII.GetBytes(new string('[', 100_000)));
        var nonsense = Gen.Frequency((9, Gen.Byte.Array), (1, deep));
        Gen.Select(kinds, nonsense).Sample(threads: 1, iter: 300, assert: (kind, data) =>
        {
            var package = Open(PackageFormat.Write("p", [new PackageEntry("a", kind, data, [])]), 0)!;
            // Each sample needs an empty log, since a missing asset must come with exactly one
            // error.
            host.ClearLog();

            Assert.Equal(package.Load("a") is null, host.Errors.Length == 1);
            package.Unload(destroyAssets: true);
        });
    }

    [Fact]
    public void A_signature_holds_for_its_name_its_key_and_every_byte()
    {
        using RSA key = RSA.Create(1024), otherKey = RSA.Create(1024);
        string publicKey = PackageSignature.PublicKeyOf(key);
        byte[] signed = PackageSignature.Sign("name", FileOf("a"), key);

        Assert.NotNull(Open(signed)!.Load("a"));
        Assert.True(Verify(signed, "name", publicKey));
        Assert.False(Verify(signed, "other", publicKey));
        Assert.All([PackageSignature.PublicKeyOf(otherKey), "", "?", null],
            wrongKey => Assert.False(Verify(signed, "name", wrongKey)));
        // Inverting byte i is sure to change it, and signed[..i] cuts the file to every length
        // from empty to one byte short.
        for (int i = 0; i < signed.Length; i++)
        {
            Assert.False(Verify([.. signed[..i], (byte)~signed[i], .. signed[(i + 1)..]], "name", publicKey));
            Assert.False(Verify(signed[..i], "name", publicKey));
        }

        static bool Verify(byte[] file, string name, string? publicKey)
        {
            File.WriteAllBytes(FilePath, file);
            return PackageSignature.Verify(FilePath, name, publicKey);
        }
    }

    /// <summary>Filler, then a package of texts that hold their own names.</summary>
    private static byte[] FileOf(params string[] names) =>
    [
        .. new byte[OFFSET],
        .. PackageFormat.Write("test",
            [.. names.Select(name => new PackageEntry(name, AssetKind.Text.Name, Encoding.UTF8.GetBytes(name), []))]),
    ];

    private static Package? Open(byte[] file, ulong offset = OFFSET)
    {
        File.WriteAllBytes(FilePath, file);
        return Package.Open(FilePath, offset);
    }
}
