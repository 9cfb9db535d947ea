/*
 * Tests the asset loaders from url to package to asset, on small packages built from the content
 * below. Loading the same url again shares a loader and counts its holders; a released loader
 * waits in UnUseLoaders until a sweep disposes of it, and its packages close once unused. The
 * tests drive that cycle with game time, by stepping the host, or with DoGarbageCollect. Others
 * replace files on disk with updates or damaged versions and check which error or warning follows.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Packages;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Tests.Assets.Update;

namespace Zelk.Tests.Assets;

public sealed class LoaderTests : IDisposable
{
    private const string NOTE = "Docs/Note.txt";
    private const string WINDOW = "UI/Wnd.template";
    private const int SLOT_SIZE = 16;
    /// <summary>
    /// The harm test finds this text and the next in the package file by searching for their bytes,
    /// so each has to stay unique there.
    /// </summary>
    private const string LATER = "read later, when the package is open";
    private const string LAST = "read last, in the background";

    /// <summary>
    /// The window template uses the Icon template, which uses the star picture, so one load of the
    /// window needs several packages. Note.txt is in the main and the extra set, to show that the
    /// main one wins; Bonus.txt is in the extra set alone. The star is stored as svg but asked for
    /// as png.
    /// </summary>
    private readonly TestContent content = new(
        ("art/" + NOTE, "main"),
        ("art/Docs/Later.txt", LATER),
        ("art/Docs/Last.txt", LAST),
        ("art/Icons/Star.svg", TestContent.Drawing(6, 4, attributes: """data-pivot="0 0" """)),
        ("templates/Parts/Icon.template", """{"SpriteRenderer": {"sprite": "Icons/Star.png"}}"""),
        ("templates/" + WINDOW, """{"children": [{"name": "Icon", "base": "Parts/Icon.template"}]}"""),
        ("extra/art/" + NOTE, "shadowed"),
        ("extra/art/Docs/Bonus.txt", "extra"));
    private readonly HeadlessHost host;

    public LoaderTests()
    {
        host = content.Start();
        ZelkDebug.EnableDebug = true;
    }

    public void Dispose()
    {
        // The host goes first, while the files it works with still exist.
        host.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData(FileDamage.PIPE)]
    [InlineData(FileDamage.FOLDER)]
    public void What_stands_for_a_downloaded_package_and_is_no_file_gives_way_to_the_installed_one(string damage)
    {
        string downloaded = ZelkDataManager.GetWritableAssetBundlePath("luasrc");
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        // An ordinary file has to stand here before the damage can be applied to it.
        File.WriteAllText(downloaded, "");
        FileDamage.Apply(downloaded, damage);

        Assert.Equal(AssetBundleLoader.STREAMING_ASSETS_PATH + "luasrc", AssetBundleLoader.GetBundlePath("luasrc"));
    }

    [Theory]
    [InlineData(LoaderMode.Sync)]
    [InlineData(LoaderMode.Async)]
    public void Assets_of_both_sets_load_and_after_the_sweeps_nothing_stays_open(LoaderMode mode)
    {
        // Loading the window also loads the star through the packages it depends on, and the
        // separate sprite load must end up with the same texture.
        var window = InstanceAssetLoader.Load(WINDOW, null, mode);
        var star = SpriteAssetLoader.Load("icons/STAR.png", null, mode);
        AbstractLoader[] loaders =
            [window, star, AssetFileLoader.Load(NOTE, null, mode), AssetFileLoader.Load("Docs/Bonus.txt", null, mode)];
        // A synchronous load is complete on return, while an asynchronous one must not be complete
        // before the host steps.
        Assert.All(loaders, loader => Assert.Equal(mode == LoaderMode.Sync, loader.IsCompleted));
        host.StepUntil(() => loaders.All(loader => loader.IsCompleted));

        var instance = window.InstanceAsset!;
        Assert.Same(star.Sprite!.Texture, instance.GetBelow<SpriteRenderer>()!.Sprite!.Texture);
        // The drawing gives its pivot as 0 0, yet a sprite from this loader has its pivot in the
        // centre.
        Assert.Equal((6, 4, new Vector2(0.5f, 0.5f)), (star.Sprite.Width, star.Sprite.Height, star.Sprite.Pivot));
        Assert.Equal(["main", "extra"], loaders[2..].Select(TextOf));
        // Two packages for the templates, one for the icons, and one each for the main and the
        // extra documents.
        Assert.Equal(5, Package.AllOpen.Count);

        Array.ForEach(loaders, loader => loader.Release());
        // The instance is switched off at once on release, but destroyed only by a later sweep.
        Assert.False(instance.Active);
        host.StepFor(50);

        Assert.True(instance.IsDestroyed);
        Assert.Empty(Package.AllOpen);
        Assert.Empty(AbstractLoader.UnUseLoaders);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_template_stays_usable_after_its_packages_are_closed()
    {
        // A template must not need its packages after loading: all of them are closed before the
        // first instance is created, and its sprite still has to exist.
        var loader = AssetFileLoader.Load(WINDOW, null, LoaderMode.Sync);
        var template = (Template)loader.ResultObj!;
        loader.Release();
        SweepAll();

        Assert.Empty(Package.AllOpen);
        Assert.True(template.Create().GetBelow<SpriteRenderer>()!.Sprite.Exists());
    }

    [Fact]
    public void Holders_share_one_load_and_are_called_in_order()
    {
        var calls = new List<string>();
        var first = AssetFileLoader.Load(NOTE, (isOk, _) => calls.Add($"first {isOk}"));
        // Urls are put in lower case before loaders are compared, so this spelling finds the first
        // loader.
        var second = AssetFileLoader.Load(NOTE.ToUpperInvariant(), (isOk, _) => calls.Add($"second {isOk}"));
        host.StepUntil(() => first.IsCompleted);
        // The loader is complete by now, so this callback runs within the call, with no step after
        // it.
        AssetFileLoader.Load(NOTE, (isOk, _) => calls.Add($"late {isOk}"));

        Assert.Same(first, second);
        Assert.Equal((3, "docs/note.txt"), (first.refCount, first.Url));
        Assert.Equal(["first True", "second True", "late True"], calls);
    }

    [Fact]
    public void A_released_loader_has_five_seconds_to_be_revived()
    {
        var loader = AssetFileLoader.Load(NOTE, null, LoaderMode.Sync);
        int disposals = 0;
        loader.DisposeEvent += () => disposals++;
        loader.Release();
        // Just under the five seconds of grace, so the collection that follows has to spare the
        // loader.
        host.StepFor(4.9);
        AbstractLoader.DoGarbageCollect(rightNow: false);
        Assert.Same(loader, AssetFileLoader.Load(NOTE));
        Assert.True(loader.IsSuccess);

        // Far longer than the grace. A loader that was taken up again must have left the waiting
        // list, or it would be disposed of here.
        host.StepFor(20);
        Assert.Equal(0, disposals);
        loader.Release();
        // No collection is asked for this time; the sweep that runs with game time has to dispose
        // of the loader by itself.
        host.StepFor(15.1);

        Assert.Equal(1, disposals);
        Assert.NotSame(loader, AssetFileLoader.Load(NOTE));
    }

    [Fact]
    public void A_package_that_opened_while_released_serves_its_assets_once_revived()
    {
        bool? reported = null;
        // Released before it has opened, so the callback reports failure even though the package
        // does open. The variable starts as null, and the check for false therefore also proves
        // that the callback ran.
        var package = CommonAssetBundleLoader.Load("art_docs", (isOk, _) => reported = isOk);
        package.Release();
        StepWithinGrace(package);

        Assert.False(reported);
        // The synchronous load takes the package up again within its grace, and the earlier report
        // of failure must not stick to it.
        Assert.Equal("main", TextOf(AssetFileLoader.Load(NOTE, null, LoaderMode.Sync)));
    }

    [Fact]
    public void An_asset_whose_loader_gave_up_is_loaded_afresh()
    {
        var abandoned = AssetFileLoader.Load(WINDOW);
        abandoned.Release();
        StepWithinGrace(abandoned);
        // The abandoned loader is still waiting for its sweep under the same url. Handing it out
        // again would pass its failure on to a new caller.
        var fresh = AssetFileLoader.Load(WINDOW);
        host.StepUntil(() => fresh.IsCompleted);

        Assert.True(abandoned.IsError);
        Assert.True(fresh.IsSuccess);
    }

    [Fact]
    public void A_package_that_opens_after_its_loader_was_disposed_is_closed()
    {
        var package = CommonAssetBundleLoader.Load("templates_ui");
        package.Release();
        // Disposes of the loader while the package is still opening, so no holder is left to close
        // it when it arrives.
        AbstractLoader.DoGarbageCollect(rightNow: true);
        host.StepUntil(() => package.IsCompleted);
        SweepAll();

        Assert.Empty(Package.AllOpen);
    }

    [Fact]
    public void After_an_update_the_downloads_are_used_and_stale_loaders_evict_nothing()
    {
        var stale = AssetFileLoader.Load(NOTE, null, LoaderMode.Sync);
        // The content changes only after the first load, so the old text is in memory while the
        // new packages are being built and installed.
        content.Write("art/" + NOTE, "updated");
        content.Write("art/Docs/New.txt", "new");
        content.PackUpdate("2");
        Install("AssetBundle", "art_docs", "AssetBundles");
        Install("Version", "ResourceMappings.txt");

        // Both calls are needed: the first drops the loaded assets, and the second brings in the
        // mapping for New.txt, which the installed game does not know.
        AbstractLoader.ClearAllAsset();
        ResourceModule.Instance.ReloadMappingFile();
        var live = AssetFileLoader.Load(NOTE, null, LoaderMode.Sync);
        // The old loader has the same url as the live one. Disposing of it must not remove the
        // live one from the shared table, which the check for the same instance below confirms.
        stale.Release();
        SweepAll();

        Assert.True(((Asset)stale.ResultObj!).IsDestroyed);
        Assert.Same(live, AssetFileLoader.Load(NOTE));
        Assert.Equal("updated", TextOf(live));
        Assert.Equal("new", TextOf(AssetFileLoader.Load("Docs/New.txt", null, LoaderMode.Sync)));

        // Unpacks update archives into the writable folder, where downloads take precedence over
        // the installed packages.
        void Install(string folder, params string[] files) => Array.ForEach(files, file => ZipFile.ExtractToDirectory(
            content.Output($"server/update/{file}.zip"), ZelkDataManager.GetWritablePath(folder)));
    }

    [Theory]
    [InlineData("art_docs")]
    [InlineData("AssetBundles")]
    public void A_missing_package_or_manifest_fails_the_load_and_is_logged(string file)
    {
        File.Delete(content.Output(BuiltInPackage.FOLDER + file));

        Assert.True(InstanceAssetLoader.Load(NOTE, null, LoaderMode.Sync).IsError);
        // Without the manifest the dependencies are unknown, so the error names the package asked
        // for in both cases.
        Assert.EndsWith("Failed(Error) when Finished: art_docs", Assert.Single(host.Errors).Message);
    }

    [Theory]
    [InlineData("bytes flipped")]
    [InlineData("keys flipped")]
    [InlineData("cut short")]
    [InlineData("deleted")]
    public void A_package_harmed_while_the_game_runs_is_named_in_one_warning(string harm)
    {
        // Keeps the package open, so that in the first three cases the harm reaches a file already
        // in use.
        var opened = AssetFileLoader.Load(NOTE, null, LoaderMode.Sync);
        Assert.Equal("main", TextOf(opened));
        string path = AssetBundleLoader.GetBundlePath("art_docs");
        byte[] bytes = File.ReadAllBytes(path);
        // The positions where the two texts start in the package file, found before anything is
        // changed.
        int[] texts = [.. new[] { LATER, LAST }.Select(text => IndexOf(bytes, Encoding.UTF8.GetBytes(text)))];
        if (harm == "bytes flipped")
        {
            foreach (int start in texts)
                bytes[start] ^= 0xFF;
            File.WriteAllBytes(path, bytes);
        }
        else if (harm == "keys flipped")
        {
            // The key of every slot, which no checksum covers: each entry then looks as if it were not there. The
            // slots follow the package's name, which follows its count of slots and its checksum.
            int name = IndexOf(bytes, Encoding.UTF8.GetBytes("art_docs"));
            // The count of slots is the first of two four-byte numbers before the name, so it
            // starts eight bytes ahead of it.
            int slots = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(name - 2 * sizeof(int)));
            for (int slot = 0; slot < slots; slot++)
                bytes[name + "art_docs".Length + slot * SLOT_SIZE] ^= 0xFF;
            File.WriteAllBytes(path, bytes);
        }
        else if (harm == "cut short")
        {
            // Cuts at whichever text comes first, so both are lost while everything before them
            // stays whole.
            File.WriteAllBytes(path, bytes[..texts.Min()]);
        }
        else
        {
            // A package that is open reads on from the file that it opened, so this one goes before it reopens.
            opened.Release();
            // Long enough for the sweeps to dispose of the loader and then of the package it held.
            host.StepFor(50);
            Assert.Empty(Package.AllOpen);
            File.Delete(path);
        }

        // Two loads fail, one in each mode, but the warning below must appear once for the package
        // and not once for each asset.
        var later = AssetFileLoader.Load("Docs/Later.txt", null, LoaderMode.Sync);
        var last = AssetFileLoader.Load("Docs/Last.txt", null, LoaderMode.Async);
        host.StepUntil(() => last.IsCompleted);

        Assert.True(later.IsError && last.IsError);
        var warning = Assert.Single(host.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.StartsWith("[AssetFileLoader] The package art_docs is damaged", warning.Message);

        // A reload opens every package afresh, and one that is still harmed is named again.
        AbstractLoader.ClearAllAsset();
        Assert.True(AssetFileLoader.Load("Docs/Later.txt", null, LoaderMode.Sync).IsError);
        Assert.Equal(2, host.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_dependency_cycle_fails_the_load()
    {
        const string MANIFEST = AssetBundleLoader.MANIFEST_ASSET;
        string path = content.Output("!assets/AssetBundles");
        // The package starts 32 bytes into this file, and the manifest has to be read before the
        // file is overwritten.
        var honest = Package.Open(path, 32)!.Load<PackageManifest>(MANIFEST)!;
        // Making the icons depend on the window's package closes the ring: the window needs the
        // Icon template, which needs the icons, which now need the window. Following it without a
        // check would never end.
        var cyclic = new PackageManifest(honest.Listings.Select(listing =>
            listing.Name == "art_icons" ? listing with { Dependencies = ["templates_ui"] } : listing));
        byte[] data = PackageFormat.Write("AssetBundles", [new(MANIFEST, "manifest", cyclic.ToBytes(), [])]);
        // Puts 32 bytes in front again, because the package is looked for at that offset.
        File.WriteAllBytes(path, [.. new byte[32], .. data]);

        Assert.True(AssetFileLoader.Load(WINDOW, null, LoaderMode.Sync).IsError);
    }

    [Fact]
    public void The_mappings_answer_by_their_rules()
    {
        var module = ResourceModule.Instance;

        // Tuple elements are evaluated from left to right, so isExtra is read after the call has
        // set it.
        Assert.Equal(("art_docs", false), (module.GetABName("docs/note.txt", out bool isExtra), isExtra));
        Assert.Equal(("extra_art_docs", true), (module.GetABName("docs/bonus.txt", out isExtra), isExtra));
        // GetABName expects a url already in lower case, whereas HasAsset accepts the mixed
        // spelling but answers for the main set alone.
        Assert.Null(module.GetABName(NOTE, out _));
        Assert.True(module.HasAsset(NOTE));
        Assert.False(module.HasAsset("Docs/Bonus.txt"));
        // An unknown url fails at once, without a step and without an entry among the errors.
        Assert.True(AssetFileLoader.Load("Docs/None.txt").IsError);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_package_name_that_leaves_its_folder_fails_the_load()
    {
        // Joined to the folder of packages, this name would lead to a file in the Version folder
        // beside it.
        InstallMapping(new ResourceMapping { Url = "icons/star.png", Bundle = "../Version/Unsigned.txt" });

        Assert.True(AssetFileLoader.Load("icons/star.png").IsError);
    }

    [Fact]
    public void A_mapping_with_a_repeated_url_answers_none()
    {
        var entry = new ResourceMapping { Url = "icons/star.png", Bundle = "art_icons" };
        InstallMapping(entry, entry);

        Assert.True(AssetFileLoader.Load(entry.Url).IsError);
        // The installed mapping does list this picture, so false shows that a bad downloaded
        // mapping is not replaced by the installed one.
        Assert.False(ResourceModule.Instance.HasAsset(entry.Url));
    }

    /// <summary>
    /// Writes a mapping where a downloaded one is expected. The callers do not reload the mappings,
    /// so it has to be called before the test's first load or lookup.
    /// </summary>
    private static void InstallMapping(params ResourceMapping[] entries) => File.WriteAllBytes(
        ZelkDataManager.GetWritablePath("Version/").CreateDirIfNotExist() + "ResourceMappings.txt",
        new ResourceMappings { Mappings = { entries } }.ToByteArray());

    /// <summary>
    /// Single throws if the bytes occur twice or not at all, so a search that has become ambiguous
    /// fails loudly and does not harm the wrong place.
    /// </summary>
    private static int IndexOf(byte[] bytes, byte[] part) =>
        Enumerable.Range(0, bytes.Length - part.Length).Single(start => bytes.AsSpan(start).StartsWith(part));

    private static string TextOf(AbstractLoader loader) => ((TextAsset)loader.ResultObj!).Text;

    /// <summary>
    /// One pass may not be enough: disposing of a loader can release the loaders it held, which
    /// then wait for a sweep of their own.
    /// </summary>
    private static void SweepAll()
    {
        while (AbstractLoader.UnUseLoaders.Count > 0)
            AbstractLoader.DoGarbageCollect(rightNow: true);
    }

    /// <summary>Game time stands still, so that no sweep comes however slow the disk is.</summary>
    private void StepWithinGrace(AbstractLoader loader)
    {
        // The scale stays at zero for the rest of the test, so nothing after this call may rely on
        // game time passing.
        Engine.Timing.Clock.Scale = 0;
        host.StepUntil(() => loader.IsCompleted);
    }
}
