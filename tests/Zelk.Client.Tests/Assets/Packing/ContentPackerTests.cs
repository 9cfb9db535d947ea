/*
 * Packs small content trees with the content packer and checks the result from both ends: the
 * files in the output folder, and what a started host loads from them. Digests reduces an output
 * folder to paths and MD5 sums, which the tests of repeated packing compare. The other tests read
 * the packed record, tables, atlas and sound back, or expect a ContentException that names the
 * faulty source file.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Runtime.InteropServices;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Audio;
using Zelk.Engine.Geometry;
using Zelk.Engine.Packages;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Packer;

namespace Zelk.Tests.Assets;

public sealed class ContentPackerTests
{
    private const string PICTURE = """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"/>""";

    /// <summary>
    /// Several tests share this content, and their expected values repeat its details: the package
    /// names, the border and pivot of "wide", the escapes in "hello" and the channel "test". Change
    /// them together.
    /// </summary>
    private static readonly (string, string)[] Sample =
    [
        ("scripts/main.lua", "return 1"),
        ("art/UI/Common.atlas/wide.svg",
            TestContent.Drawing(40, 10, "blue", """data-border="1 2 3 4" data-pivot="10 10" """)),
        ("art/UI/Common.atlas/tall.svg", TestContent.Drawing(8, 30, "lime")),
        ("sounds/beep.sound", "voice noise release=0\n 440:0.25"),
        ("extra/art/Sky.svg", TestContent.Drawing(4, 4)),
        ("tables/Skill.json", "[ {\"id\": 1} ]"),
        ("texts/en/a.json", """{ "hello": "Say \"hi\"\n" }"""),
        ("texts/en/b.json", """{ "tip": { "type": 2, "text": "提示" } }"""),
        ("builtin/GameSettings.json", """{ "channel": "test" }"""),
    ];

    [Fact]
    public void The_same_content_gives_the_same_bytes_with_or_without_the_cache()
    {
        using TestContent first = new(Sample), second = new(Sample);
        first.Pack();
        // The leading ".." puts the cache and the warm-up beside the output folder, so Digests
        // does not count them.
        var cached = second.Options with { CacheFolder = second.Output("../cache") };
        // This run fills the cache, so that the next one, into the real output folder, can draw on
        // it.
        ContentPacker.Pack(cached with { OutputFolder = second.Output("../warm-up") });
        ContentPacker.Pack(cached);

        Assert.Equal(Digests(first), Digests(second));
    }

    [Fact]
    public void Packing_again_follows_edits_and_deletions_and_otherwise_does_nothing()
    {
        using var content = new TestContent(Sample);
        content.Pack();
        // Pack returns whether it had anything to do, so a second run over unchanged content gives
        // false.
        Assert.False(content.Pack());

        File.Delete(content.Source("sounds/beep.sound"));
        Assert.True(content.Pack());
        Assert.DoesNotContain(Digests(content).Keys, file => file.Contains("sounds"));

        var before = Digests(content);
        content.Write("scripts/main.lua", "return 22");
        content.PackUpdate("1.1");
        // Except compares path and digest as a pair, so it leaves the files that are new or
        // changed, but would not show a deleted one. The order is ordinal, with capitals first,
        // hence "luasrc.zip" at the end. Editing one script touches its own package, the
        // AssetBundles file and the version record, and nothing else.
        Assert.Equal(
            ["server/update/AssetBundles.zip", "server/update/Version.txt", "server/update/luasrc.zip"],
            Digests(content).Except(before).Select(file => file.Key));
    }

    [Fact]
    public void The_update_folder_matches_its_record_and_its_packages_verify_against_the_settings()
    {
        using var content = new TestContent(Sample);
        using var host = content.Start();
        byte[] served = File.ReadAllBytes(content.Output("server/update/Version.txt"));
        // Verify gives back the record without its signature, or null if the signature does not
        // match the key. The result must equal the record built into the game byte for byte.
        byte[]? recordFile = RecordSignature.Verify(served, GameSettings.Instance.packagePublicKey);
        var record = AssetVersion.Parser.ParseFrom(recordFile);

        Assert.Equal(recordFile, BuiltIn.Load<TextAsset>("Version/Version")!.Bytes);
        // A client that knows no signature reads the same record.
        Assert.Equal(record.Infos, AssetVersion.Parser.ParseFrom(served).Infos);
        Assert.Equal("test", GameSettings.Instance.channel);
        Assert.Equal(
            ["art_ui", "luasrc", "sounds", "AssetBundles", "extra_art", "ExtraAssetBundles",
                "ResourceMappings.txt", "ExtraResourceMappings.txt"],
            record.Infos.Select(info => info.File));
        // Each archive is unpacked as a client would do it, then its entry in the record is
        // checked against the real files: MD5 and size of the unpacked file, size of the zip.
        foreach (var info in record.Infos)
        {
            string archive = content.Output($"server/update/{info.File}.zip");
            ZipFile.ExtractToDirectory(archive, App.WritableFolder);
            string file = Path.Combine(App.WritableFolder, info.File);

            Assert.Equal((info.Md5, info.UnzipSize, info.ZipSize),
                (Md5Sum.EncodeFile(file), new FileInfo(file).Length, new FileInfo(archive).Length));
            // Files without an extension are packages and must verify under their own name; the
            // two .txt mappings must not.
            Assert.Equal(Path.GetExtension(file) is "",
                PackageSignature.Verify(file, info.File, GameSettings.Instance.packagePublicKey));
        }
    }

    [Fact]
    public void Tables_are_copied_and_the_texts_of_a_language_are_merged()
    {
        using var content = new TestContent(Sample);
        content.Pack();
        var texts = GameConfigLanguage.Parser.ParseFrom(
            File.ReadAllBytes(content.Output("server/config/GameConfigLanguage_en.json")));

        Assert.Equal("[ {\"id\": 1} ]", File.ReadAllText(content.Output("server/config/Skill.json")));
        // The verbatim string holds real backslashes: the text keeps its JSON escapes instead of
        // having them decoded. A plain string gets type 0, while an object brings its own type,
        // here 2.
        Assert.Equal([("hello", 0, @"Say \""hi\""\n"), ("tip", 2, "提示")],
            texts.Root.Select(text => (text.Key, text.Type, text.Name)));
    }

    [Fact]
    public void An_atlas_keeps_the_pixels_borders_and_pivots_of_its_pictures()
    {
        using var content = new TestContent(Sample);
        using var host = content.Start();
        var atlas = AtlasAssetLoader.Load("UI/Common.template", null, LoaderMode.Sync).atlas!;
        Sprite wide = atlas.Find("wide")!, tall = atlas.Find("tall")!;

        // The border is written "1 2 3 4" in the drawing but reaches Border's constructor as 1, 4,
        // 3, 2. The pivot 10 10 is in pixels from the top left of a 40 by 10 picture, so it
        // becomes 10/40 = 0.25 across and 1 - 10/10 = 0 up.
        Assert.Equal((40, 10, new Border(1, 4, 3, 2), new Vector2(0.25f, 0)),
            (wide.Width, wide.Height, wide.Border, wide.Pivot));
        // One pixel outside too, which filtering reads.
        Assert.All(Corners(wide), pixel => Assert.Equal(0xFFFF0000, pixel));
        Assert.All(Corners(tall), pixel => Assert.Equal(0xFF00FF00, pixel));

        // Reads the four pixels diagonally outside the sprite's corners. The pixel rows run
        // opposite to the sprite's Y, hence Height - 1 - y. Read as a little-endian uint, RGBA
        // bytes come out as ABGR, so opaque blue is 0xFFFF0000.
        static IEnumerable<uint> Corners(Sprite sprite) =>
            from x in (int[])[sprite.X - 1, sprite.X + sprite.Width]
            from y in (int[])[sprite.Y - 1, sprite.Y + sprite.Height]
            select MemoryMarshal.Cast<byte, uint>(((ImageTexture)sprite.Texture).Pixels)
                [(sprite.Texture.Height - 1 - y) * sprite.Texture.Width + x];
    }

    [Fact]
    public void A_recipe_plays_its_pitch_at_its_volume_for_its_length()
    {
        using var content = new TestContent(
            ("sounds/a.sound", "tempo 120\nvolume 0.5 # half\nloop\nvoice sine\nA4 A#3"));
        using var host = content.Start();
        var clip = (SoundClip)AssetFileLoader.Load("Audios/a.mp3", null, LoaderMode.Sync).ResultObj!;
        // The samples are 16 bits wide and start after the 44 bytes of the WAV header.
        short[] samples = MemoryMarshal.Cast<byte, short>(clip.File.Bytes.AsSpan(44)).ToArray();
        // Pairs each sample with the next and counts the steps from below zero to zero or above,
        // one for each cycle of the wave.
        int cycles = samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0));

        // At tempo 120 a beat lasts half a second, so the two notes fill one second. A4 then gives
        // 440 / 2 = 220 cycles and A#3 about 233 / 2 = 116, near 336 in all, with 10 allowed
        // either way. Volume 0.5 keeps the peak at or below half of short.MaxValue.
        Assert.Equal(1, clip.Length);
        Assert.InRange(samples.Max(), 15000, short.MaxValue / 2 + 1);
        Assert.InRange(cycles, (440 + 233) / 2 - 10, (440 + 233) / 2 + 10);
    }

    /// <summary>
    /// Each case gives a part of the expected message, then pairs of path and text; the first path
    /// must be the file that the error names. Script names clash even when folder and case differ.
    /// In the dependency cycle no single file leads back to itself: a.mat in A needs a picture in
    /// B, and b.mat in B needs one in A, so the two packages need each other.
    /// </summary>
    [Theory]
    [InlineData("already taken", "scripts/b/Main.lua", "", "scripts/a/main.lua", "")]
    [InlineData("already taken", "templates/A/x.txt", "", "art/A/x.txt", "")]
    [InlineData("no Sprite \"Gone.png\"", "templates/A.template", """{"SpriteRenderer": {"sprite": "Gone.png"}}""")]
    [InlineData("no Sprite \"A.atlas#b\"",
        "templates/B.template", """{"SpriteRenderer": {"sprite": "A.atlas#b"}}""", "art/A.atlas/a.svg", PICTURE)]
    [InlineData("other package set", "art/A.mat", """{"texture": "B.png"}""", "extra/art/B.svg", PICTURE)]
    [InlineData("dependency cycle", "art/A/a.mat", """{"texture": "B/d.png"}""", "art/A/c.svg", PICTURE,
        "art/B/b.mat", """{"texture": "A/c.png"}""", "art/B/d.svg", PICTURE)]
    [InlineData("back to itself", "templates/A.template", """{"base": "A.template"}""")]
    [InlineData("no such component", "templates/A.template", """{"Nonsense": {}}""")]
    [InlineData("line 2", "sounds/a.sound", "voice sine\nH4")]
    [InlineData("root element", "art/a.svg", "")]
    [InlineData("also in", "texts/en/b.json", """{"k": "b"}""", "texts/en/a.json", """{"k": "a"}""")]
    [InlineData("LineNumber", "tables/A.json", "[1,")]
    [InlineData("knows no", "art/a.doc", "")]
    [InlineData("is not one of", "pictures/a.txt", "")]
    [InlineData("no version that the game can compare", "version.txt", "1.0.1 beta")]
    public void A_mistake_is_refused_naming_the_file(string problem, params string[] pathsAndTexts)
    {
        using var content = new TestContent([.. pathsAndTexts.Chunk(2).Select(file => (file[0], file[1]))]);
        var error = Assert.Throws<ContentException>(() => content.Pack());

        Assert.Contains(problem, error.Problem, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(content.Source(pathsAndTexts[0]), error.File);
        // A refused pack must not leave even an empty output folder behind.
        Assert.False(Directory.Exists(content.Output("")));
    }

    /// <summary>
    /// A folder may end in .atlas, as in Sample, but not in .txt. The error names the folder, not
    /// the picture inside it.
    /// </summary>
    [Fact]
    public void A_folder_named_as_a_file_is_refused_naming_it()
    {
        using var content = new TestContent([("art/Odd.txt/a.svg", PICTURE)]);
        var error = Assert.Throws<ContentException>(() => content.Pack());

        Assert.Equal(content.Source("art/Odd.txt"), error.File);
        Assert.Contains("is a folder", error.Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Paths are relative, so the outputs of two contents can be compared, and sorted by ordinal,
    /// so lists of them have a fixed order. The packer's .packed file is left out of the
    /// comparison.
    /// </summary>
    private static SortedDictionary<string, string> Digests(TestContent content) => new(
        Directory.GetFiles(content.Output(""), "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != ".packed")
            .ToDictionary(file => Path.GetRelativePath(content.Output(""), file), Md5Sum.EncodeFile),
        StringComparer.Ordinal);
}
