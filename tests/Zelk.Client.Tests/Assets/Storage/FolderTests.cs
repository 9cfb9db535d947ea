/*
 * Checks how AndroidFileUtility finds storage roots and saves into them, and how DirectoryUtility
 * copies a tree, with real files under the writable folder of a headless host. xUnit builds a new
 * instance for each test, so a test starts with its own host and Root, and Dispose ends that host.
 * Plant lays out the starting files and gives a file its own relative name as content, so a later
 * read tells which source it came from.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.Tests.Assets;

public sealed class FolderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string Root => host.Options.WritableFolder;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Probing_takes_the_first_candidates_whose_parent_exists()
    {
        Assert.Equal([Root], AndroidFileUtility.persistentDataPaths);
        string Prepare(string location) =>
            $"{Root}/{location}/{host.Options.PackageId}".CreateDirIfNotExist() + "/files";

        // Prepare makes the package folder but only names the files folder below it, so these
        // candidates have a parent and do not exist yet.
        string inside = Prepare("data/data");
        string card = Prepare("storage/sdcard1/Android/data");
        Prepare("mnt/sdcard/Android/data");

        Assert.Equal([inside, card, Root], AndroidFileUtility.FindRoots(Root));
        // GetFileSystemEntries throws on a missing folder, so this shows that probing made the
        // files folder and left nothing in it.
        Assert.Empty(Directory.GetFileSystemEntries(inside));
    }

    [Fact]
    public void A_file_is_saved_where_it_is_or_else_under_the_first_root_that_accepts_it()
    {
        // A file named blocked stands where the first root should be, so no folder or file can be
        // made below it.
        Plant("blocked", "second/old");
        AndroidFileUtility.persistentDataPaths = [$"{Root}/blocked", $"{Root}/first", $"{Root}/second"];

        Assert.True(AndroidFileUtility.SaveData("old", [1]));
        Assert.True(AndroidFileUtility.SaveData("sub/new", [2]));
        Assert.False(AndroidFileUtility.SaveData("old/below a file", [3], index: 2));

        Assert.Equal([1], File.ReadAllBytes($"{Root}/second/old"));
        Assert.Equal($"{Root}/first/sub/new", AndroidFileUtility.GetPersistentFile("sub/new"));
    }

    [Fact]
    public void A_copy_skips_excluded_files_and_reports_a_failure_at_any_level()
    {
        Plant("from/a/kept.txt", "from/a/skipped.tmp", "from/b/taken.txt", "from/c/kept.txt", "to/b/taken.txt");
        HashSet<string> excluded = [".tmp"];

        Assert.False(DirectoryUtility.CopyDirectory($"{Root}/from", $"{Root}/to", overwrite: false, excluded));
        // These are a/kept.txt, c/kept.txt and the planted b/taken.txt: the refusal in b did not
        // keep its siblings from being copied.
        Assert.Equal(3, Directory.GetFiles($"{Root}/to", "*", SearchOption.AllDirectories).Length);
        Assert.True(DirectoryUtility.CopyDirectory($"{Root}/from", $"{Root}/to", overwrite: true, excluded));
        Assert.Equal("from/b/taken.txt", File.ReadAllText($"{Root}/to/b/taken.txt"));
    }

    [Fact]
    public void A_copy_over_a_link_replaces_the_link_and_leaves_what_it_leads_to()
    {
        Plant("from/a.txt", "precious.txt");
        Directory.CreateDirectory($"{Root}/to");
        File.CreateSymbolicLink($"{Root}/to/a.txt", $"{Root}/precious.txt");

        Assert.True(DirectoryUtility.CopyDirectory($"{Root}/from", $"{Root}/to", overwrite: true));

        Assert.Equal("precious.txt", File.ReadAllText($"{Root}/precious.txt"));
        Assert.Null(new FileInfo($"{Root}/to/a.txt").LinkTarget);
        Assert.Equal("from/a.txt", File.ReadAllText($"{Root}/to/a.txt"));
    }

    private void Plant(params string[] names)
    {
        foreach (string name in names)
        {
            Directory.CreateDirectory(Path.GetDirectoryName($"{Root}/{name}")!);
            File.WriteAllText($"{Root}/{name}", name);
        }
    }
}
