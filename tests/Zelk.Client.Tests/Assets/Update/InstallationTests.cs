/*
 * Checks how an installation moves unpacked files into place, and how the next start recovers from
 * one that was cut off. Each test builds the same small disk through `Prepared`, where the text
 * "old" or "new" tells which copy of a file ended up where. It then runs `Installation` itself, or
 * lays out by hand what a crash would leave and calls `VersionMgr.Instance.Init`. `Disk` turns the
 * outcome into a list to compare.
 */
using System.IO;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.Tests.Assets.Update;

public sealed class InstallationTests
{
    /// <summary>
    /// The order matters: an old file is set aside before the new one takes its place, so the first
    /// n moves give the disk after a crash at step n. "added" has no old copy and needs one move.
    /// </summary>
    private static readonly (string From, string To)[] moves =
    [
        ("AssetBundle/changed", "Temp/Replaced/changed"),
        ("Temp/Unzip/changed", "AssetBundle/changed"),
        ("Temp/Unzip/added", "AssetBundle/added"),
        ("Version/Map.txt", "Temp/Replaced/Map.txt"),
        ("Temp/Unzip/Map.txt", "Version/Map.txt"),
    ];

    private static readonly string[] files = ["changed", "added", "Map.txt"];

    [Fact]
    public void Only_the_listed_files_are_installed_and_the_others_in_place_stay()
    {
        using var host = Prepared();

        var installation = new Installation(GetUnzipTempFolder());
        installation.Run(files);
        installation.Keep();

        Assert.Equal(
            ["AssetBundle/added new", "AssetBundle/changed new", "AssetBundle/kept old", "Temp/Unzip/stray new",
                "Version/Map.txt new"],
            Disk());
    }

    [Fact]
    public void An_installation_cut_off_after_any_move_is_undone_at_the_next_start()
    {
        // Runs from 0, journal written but nothing moved, to 5, all moved but the journal still
        // there; both must roll back.
        for (int done = 0; done <= moves.Length; done++)
        {
            using var host = Prepared();
            string[] before = Disk();
            Write(string.Join('\n', files), "Temp/Installing.txt");
            Directory.CreateDirectory(GetWritablePath("Temp/Replaced"));
            foreach (var (from, to) in moves.Take(done))
                File.Move(GetWritablePath(from), GetWritablePath(to));

            VersionMgr.Instance.Init();

            // `before` was taken ahead of the journal, so a leftover journal or set-aside file
            // also fails here.
            Assert.Equal(before, Disk());
        }
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(null)]
    public void A_journal_that_names_what_is_no_file_moves_nothing_and_the_downloads_go(string? stranger)
    {
        using var host = Prepared();
        Write(string.Join('\n', files.Append(stranger ?? "")), "Temp/Installing.txt");
        // Null stands for damage to the journal itself instead of a bad name in it.
        if (stranger is null)
            FileDamage.Apply(GetWritablePath("Temp/Installing.txt"), FileDamage.PIPE);
        Directory.CreateDirectory(GetWritablePath("Temp/Replaced"));
        foreach (var (from, to) in moves.Take(3))
            File.Move(GetWritablePath(from), GetWritablePath(to));

        VersionMgr.Instance.Init();

        // Even "kept" is gone, and the valid names listed ahead of the bad one were not moved
        // back.
        Assert.Equal(["Temp/Unzip/Map.txt new", "Temp/Unzip/stray new"], Disk());
    }

    private static HeadlessHost Prepared()
    {
        var host = new HeadlessHost();
        Write("old", "AssetBundle/changed", "AssetBundle/kept", "Version/Map.txt");
        Write("new", [.. files.Append("stray").Select(file => UNZIP_TEMP_FOLDER + file)]);
        return host;
    }

    private static void Write(string text, params string[] names)
    {
        foreach (string path in names.Select(GetWritablePath))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>
    /// Gives sorted entries such as "Version/Map.txt old"; empty folders don't show.
    /// </summary>
    private static string[] Disk() =>
    [
        .. Directory.GetFiles(App.WritableFolder, "*", SearchOption.AllDirectories)
            .Select(path => $"{Path.GetRelativePath(App.WritableFolder, path)} {File.ReadAllText(path)}").Order(),
    ];
}
