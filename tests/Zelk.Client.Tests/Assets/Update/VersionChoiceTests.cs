/*
 * Checks which files a start runs on when both the app and earlier downloads are there. The first
 * test pins down how versions compare; the others install a release through UpdateRig, replace the
 * app or restart, and read from the running script and asset which side won. Downloads win only
 * while they are newer than the app, comparable with it and still fit its files.
 */
using System;
using System.IO;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.Tests.Assets.Update;

public sealed class VersionChoiceTests
{
    /// <summary>
    /// The long numbers exceed 64 bits, so parsing to a fixed size would fail. A letter or a
    /// trailing dot turns the comparison to text, where "1.9b" comes after "1.10b" because '9'
    /// follows '1'; case is ignored.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2", "1.99.99", 1)]
    [InlineData("1.0.1", "1.0", 1)]
    [InlineData("1.00", "1.0.0", 0)]
    [InlineData("1.100000000000000000000", "1.99999999999999999999", 1)]
    [InlineData("1.9b", "1.10b", 1)]
    [InlineData("1.9", "1.10.", 1)]
    [InlineData("Beta", "beta", 0)]
    [InlineData("1", "", 1)]
    public void Dotted_numbers_compare_as_numbers_and_all_else_as_text(string left, string right, int order)
    {
        Assert.Equal(order, Math.Sign(VersionOrder.Compare(left, right)));
        Assert.Equal(-order, Math.Sign(VersionOrder.Compare(right, left)));
    }

    [Theory]
    [InlineData("1.10")]
    [InlineData("1.11")]
    public void Downloads_are_kept_until_the_app_has_caught_up(string newApp)
    {
        using var rig = new UpdateRig("1.9");
        rig.UpdateTo("1.10");
        rig.Restart();
        Assert.Equal(("1.10", "1.10"), UpdateRig.Running);

        // The new app marks its files "app" rather than with its number, so that with 1.10 on both
        // sides the marks still tell which one runs.
        rig.Restart(() =>
        {
            rig.WriteRelease("app");
            rig.Content.Write("version.txt", newApp);
            rig.Content.Pack();
        });
        VersionMgr.Instance.Init();

        Assert.Equal(("app", "app"), UpdateRig.Running);
        Assert.Equal(newApp, VersionMgr.Instance.version);
        Assert.False(Directory.Exists(rig.Writable("Version")) || Directory.Exists(rig.Writable("AssetBundle")));
    }

    [Fact]
    public void Downloads_of_a_version_that_cannot_be_compared_go_with_a_warning()
    {
        using var rig = new UpdateRig("1");
        rig.Publish("2");
        var record = rig.Offered;
        // The leading space makes the version incomparable. The changed record needs a new
        // signature, and only the next start drops the download.
        record.Version = " 2";
        rig.Faults["Version.txt"] = new(rig.Signed(record));
        rig.Check();
        rig.ConfirmAndFinish();

        rig.Restart();

        Assert.Equal(("1", "1"), UpdateRig.Running);
        Assert.Contains(rig.Host.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\" 2\""));
    }

    [Fact]
    public void Downloads_go_when_a_new_app_has_replaced_files_that_they_count_on()
    {
        using var rig = new UpdateRig("1");
        // Release 3 changes the script alone and counts on the app's Notes/Release.txt. App 2
        // replaces that file, so the downloads go although 3 is the higher version.
        rig.Content.Write("scripts/main.lua", "release = '3'");
        rig.Content.PackUpdate("3");
        rig.Check();
        rig.ConfirmAndFinish();

        rig.Restart(() =>
        {
            rig.WriteRelease("2");
            rig.Content.Write("version.txt", "2");
            rig.Content.Pack();
        });

        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    [Fact]
    public void Start_up_drops_outdated_downloads_before_a_script_or_an_asset_is_loaded()
    {
        using var rig = new UpdateRig("1");
        rig.UpdateTo("2");

        // The game comes up through the whole start-up, on a host of its own.
        rig.Host.Dispose();
        rig.WriteRelease("3");
        rig.Content.Write("version.txt", "3");
        rig.Content.Write(
            "builtin/Scenes/BootScene.template", """{ "children": [{ "GameRoot": {}, "NetCenter": {} }] }""");
        rig.Content.Pack();

        // Shares the rig's data folder, where release 2 is still installed when app 3 starts.
        using var game = new GameRig(dataFolder: rig.Writable(""), installFolder: rig.Content.Options.OutputFolder);

        Assert.Equal(("3", "3"), UpdateRig.Running);
    }
}
