/*
 * Plants symbolic links inside a data folder and checks that writing and deleting there do not
 * reach what the links lead to. Every test works in its own temporary place, with the data folder
 * and the target of the links side by side, so the target is outside the root. MakeElsewhere fills
 * the target with files under the names that the game would write, and AssertUntouched compares
 * them afterwards. A link found below the root is renamed with the ending .damaged, whereas one at
 * the root or above is followed.
 */
using System;
using System.IO;
using System.Linq;

namespace Zelk.Engine.Tests.Hosting;

/// <summary>Links on the way to a file of a data folder, put there by another as the data folder is used.</summary>
public sealed class FolderWayTests : IDisposable
{
    private const string PRECIOUS = "precious";

    /// <summary>Files of the names that the game writes, and so would write over, at the end of a link.</summary>
    private static readonly string[] names = [PRECIOUS, "luasrc.zip", "luasrc.zip" + PendingFile.EXTENSION];

    private readonly DirectoryInfo place = Directory.CreateTempSubdirectory("zelk-way-");

    private string Root => Path.Combine(place.FullName, "data");

    private string Elsewhere => Path.Combine(place.FullName, "elsewhere");

    /// <summary>
    /// The recursive delete removes links as such and does not go into their targets.
    /// </summary>
    public void Dispose() => place.Delete(recursive: true);

    [Fact]
    public void A_link_put_on_the_way_while_a_file_is_written_is_found_before_the_file_takes_its_place()
    {
        string downloads = Path.Combine(Root, "Temp", "Download");
        FolderWay.Make(downloads, Root);
        var pending = new PendingFile(Path.Combine(downloads, "luasrc.zip"), root: Root);
        pending.Content.Write([1, 2, 3]);
        // Moving the folder takes the open draft along, so the draft's path leads through the link
        // to a file of the same name elsewhere. A commit that went by name alone would rename that
        // file over luasrc.zip.
        Directory.Move(downloads, downloads + ".moved");
        MakeElsewhere();
        Directory.CreateSymbolicLink(downloads, Elsewhere);

        // The draft is not where its name now leads, and no file there takes the place of another.
        Assert.ThrowsAny<IOException>(() => pending.Commit());
        pending.Dispose();

        AssertUntouched();
        // No link is left under the folder's name, and the next assertion finds it set aside under
        // a new one.
        Assert.Null(new DirectoryInfo(downloads).LinkTarget);
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(downloads)!, "Download.*.damaged"));
    }

    [Fact]
    public void A_folder_that_a_link_took_since_it_was_made_is_made_again_for_the_next_write_and_a_missing_one_is_not()
    {
        string records = Path.Combine(Root, "LocalServer");
        FolderWay.Make(records, Root);
        MakeElsewhere();
        // A delete that is not recursive suffices, as nothing has been written to the folder yet.
        Directory.Delete(records);
        Directory.CreateSymbolicLink(records, Elsewhere);

        AtomicFile.Write(Path.Combine(records, PRECIOUS), stream => stream.Write([1]), root: Root);
        // The first write has to replace the link by a real folder; the second finds that folder
        // and replaces the file in it.
        AtomicFile.Write(Path.Combine(records, PRECIOUS), stream => stream.Write([2]), root: Root);

        AssertUntouched();
        Assert.Null(new DirectoryInfo(records).LinkTarget);
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(records, PRECIOUS)));
        // A folder that never existed is the caller's mistake or a removal, so the write fails and
        // must not create it.
        string missing = Path.Combine(Root, "Missing");
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(Path.Combine(missing, PRECIOUS), _ => { }, root: Root));
        Assert.False(Path.Exists(missing));
    }

    [Fact]
    public void A_folder_is_deleted_with_all_in_it_but_not_what_a_link_in_it_or_in_its_place_leads_to()
    {
        string downloads = Path.Combine(Root, "AssetBundle");
        Directory.CreateDirectory(downloads);
        File.WriteAllText(Path.Combine(downloads, "luasrc"), "mine");
        MakeElsewhere();
        // A recursive delete that followed this link would empty the target.
        Directory.CreateSymbolicLink(Path.Combine(downloads, "inner"), Elsewhere);

        FolderWay.DeleteTree(downloads, Root);
        Assert.False(Path.Exists(downloads));

        // Now the folder itself is a link. DeleteTree sets it aside, so the Delete after it must
        // not find the precious file through the old path.
        Directory.CreateSymbolicLink(downloads, Elsewhere);
        FolderWay.DeleteTree(downloads, Root);
        FolderWay.Delete(Path.Combine(downloads, PRECIOUS), Root);

        AssertUntouched();
        // The renamed link is all that remains in the root.
        Assert.EndsWith(".damaged", Assert.Single(Directory.GetFileSystemEntries(Root)));
    }

    [Fact]
    public void A_link_above_the_data_folder_is_the_users_own_choice_and_is_followed()
    {
        MakeElsewhere();
        string chosen = Path.Combine(place.FullName, "chosen");
        Directory.CreateSymbolicLink(chosen, Elsewhere);

        // The link is passed as the root itself, and only what lies below the root is checked for
        // links, so the record arrives in the target.
        FolderWay.Make(Path.Combine(chosen, "Data"), chosen);
        AtomicFile.Write(Path.Combine(chosen, "Data", "record"), stream => stream.Write([7]), root: chosen);

        Assert.Equal([7], File.ReadAllBytes(Path.Combine(Elsewhere, "Data", "record")));
    }

    private void MakeElsewhere()
    {
        Directory.CreateDirectory(Elsewhere);
        // Each file holds its own name, so one put in the place of another is noticed as well as a
        // changed one.
        foreach (string name in names)
            File.WriteAllText(Path.Combine(Elsewhere, name), PRECIOUS + name);
    }

    private void AssertUntouched()
    {
        // Comparing the whole listing also catches files added or removed, which the contents
        // alone would not show.
        Assert.Equal(names.Order(), Directory.GetFileSystemEntries(Elsewhere).Select(Path.GetFileName).Order());
        Assert.All(names, name => Assert.Equal(PRECIOUS + name, File.ReadAllText(Path.Combine(Elsewhere, name))));
    }
}
