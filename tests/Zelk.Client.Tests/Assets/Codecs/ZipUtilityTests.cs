/*
 * Exercises ZipUtility on fixtures made with command-line tools and on archives built here, so
 * that reading is checked by more than the class's own writing. The test runner makes a new
 * instance for each test, and with it a temporary folder that holds the archive a.zip and the
 * output folder out/; Dispose removes both. Several tests compare the listing of that folder, so a
 * stray file left there would fail them.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Zelk.Assets;

namespace Zelk.Tests.Assets;

public sealed class ZipUtilityTests : IDisposable
{
    // printf 'Zelk 龙' | gzip -n | base64
    private const string GZIP_FIXTURE = "H4sIAAAAAAAAA4tKzclWeLlvJgCfNgocCAAAAA==";

    // zip -X a.zip 龙.txt sub/ sub/b.txt
    private const string FIRST_ENTRY_MD5 = "39d45515d6a44cbebd19aa0098b7f6dc";
    private const string ZIP_FIXTURE = """
        UEsDBBQAAAAIAAxnml3W2j9VCwAAAHgAAAAHAAAA6b6ZLnR4dEvLLCouUUijOwkAUEsDBAoAAAAAAAxnml0AAAAAAAAAAAAAAAAE
        AAAAc3ViL1BLAwQKAAAAAAAMZ5pdaREftgYAAAAGAAAACQAAAHN1Yi9iLnR4dHNlY29uZFBLAQIeAxQAAAAIAAxnml3W2j9VCwAA
        AHgAAAAHAAAAAAAAAAEAAACkgQAAAADpvpkudHh0UEsBAh4DCgAAAAAADGeaXQAAAAAAAAAAAAAAAAQAAAAAAAAAAAAQAO1BMAAA
        AHN1Yi9QSwECHgMKAAAAAAAMZ5pdaREftgYAAAAGAAAACQAAAAAAAAABAAAApIFSAAAAc3ViL2IudHh0UEsFBgAAAAADAAMAngAA
        AH8AAAAAAA==
        """;

    private readonly string root = Directory.CreateTempSubdirectory("zelk-").FullName;

    private string Archive => $"{root}/a.zip";

    private string Output => $"{root}/out/";

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Text_is_gzip_in_base64()
    {
        Assert.Equal("Zelk 龙", ZipUtility.UnZip(GZIP_FIXTURE));
        Assert.All(["", "Zelk 龙", new string('z', 10_000)], text =>
            Assert.Equal(text, ZipUtility.UnZip(ZipUtility.Zip(text))));
    }

    [Fact]
    public void Gzip_that_is_cut_short_fails()
    {
        byte[] whole = Convert.FromBase64String(GZIP_FIXTURE);

        // The prefixes run from zero bytes to five bytes short of the whole. A gzip member ends in
        // a four-byte checksum and a four-byte length, so even the longest prefix lacks the length
        // and one byte of the checksum.
        Assert.All(Enumerable.Range(0, whole.Length - 4), length =>
            Assert.Throws<InvalidDataException>(() => ZipUtility.UnZip(Convert.ToBase64String(whole[..length]))));
    }

    [Fact]
    public void A_gzip_bomb_is_refused_even_if_it_lies_about_its_size()
    {
        byte[] member = Convert.FromBase64String(ZipUtility.Zip(new string('z', 1 << 20)));
        // Gzip members may follow one another, and each states only its own length. The last one
        // claims 1 MiB while the whole unpacks to 65 MiB, so a limit based on the stated length
        // would let it through.
        string bomb = Convert.ToBase64String([.. Enumerable.Repeat(member, 65).SelectMany(bytes => bytes)]);

        Assert.Contains("larger", Assert.Throws<InvalidDataException>(() => ZipUtility.UnZip(bomb)).Message);
    }

    [Fact]
    public void The_first_entry_is_written_and_digested_and_the_rest_only_on_request()
    {
        // No archive exists yet, which gives an empty digest and no exception.
        Assert.Equal("", ZipUtility.UnzipFirstFileWithMD5(Archive, Output, overWrite: true));
        File.WriteAllBytes(Archive, Convert.FromBase64String(ZIP_FIXTURE));

        Assert.Equal(FIRST_ENTRY_MD5, ZipUtility.UnzipFirstFileWithMD5(Archive, Output, overWrite: true));
        Assert.Equal([Output + "龙.txt"], Directory.GetFileSystemEntries(Output));

        File.WriteAllText(Output + "龙.txt", "mine");
        // The player's file is kept, and the digest is empty because nothing was written.
        // UnzipFile skips the same file but still goes on to sub/b.txt.
        Assert.Equal("", ZipUtility.UnzipFirstFileWithMD5(Archive, Output, overWrite: false));
        ZipUtility.UnzipFile(Archive, Output, overWrite: false);
        Assert.Equal("mine", File.ReadAllText(Output + "龙.txt"));
        Assert.Equal("second", File.ReadAllText(Output + "sub/b.txt"));
    }

    [Fact]
    public void A_zipped_file_comes_back_under_its_bare_name()
    {
        File.WriteAllText($"{root}/龙.bin", "content");

        ZipUtility.CreateZipFile($"{root}/龙.bin", Archive);

        Assert.Equal(Md5Sum.Encode("content"), ZipUtility.UnzipFirstFileWithMD5(Archive, Output, overWrite: true));
        Assert.Equal(Md5Sum.Encode("content"), Md5Sum.EncodeFile(Output + "龙.bin"));
    }

    [Fact]
    public void Entries_cannot_leave_the_output_folder()
    {
        // The archive's directory is written on disposal, so this block has to close before the
        // archive is read.
        using (var archive = ZipFile.Open(Archive, ZipArchiveMode.Create))
        {
            foreach (string name in (string[])["../up", "a/../../up", @"..\up", $"{root}/absolute"])
                archive.CreateEntry(name);
        }

        Assert.Equal("", ZipUtility.UnzipFirstFileWithMD5(Archive, Output, overWrite: true));
        ZipUtility.UnzipFile(Archive, Output, overWrite: true);

        // The relative names would land at root/up, beside the archive. A listing with the archive
        // alone shows that not even the output folder was made.
        Assert.Equal([Archive], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void A_damaged_archive_never_passes_for_other_content()
    {
        foreach (byte[] damaged in Mutations.Of(Convert.FromBase64String(ZIP_FIXTURE)))
        {
            File.WriteAllBytes(Archive, damaged);
            string digest = "";
            // An exception leaves the digest empty, so failing and returning nothing both pass; a
            // digest of other content does not.
            Record.Exception(() => digest = ZipUtility.UnzipFirstFileWithMD5(Archive, Output, overWrite: true));

            Assert.True(digest is "" or FIRST_ENTRY_MD5, Convert.ToBase64String(damaged));
        }
        Assert.Equal([Archive], Directory.GetFiles(root));
    }
}
