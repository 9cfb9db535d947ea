/*
 * Checks what the game runs when a downloaded release is harmed on the disk after its install.
 * UpdateRig publishes and installs the releases, FileDamage.Apply harms one file in the writable
 * folder, and a restart or an opened window makes the client meet it. The client is expected to go
 * back to release 1 at a start and to be offered the download again, while leftover temporary
 * files cost nothing.
 */
using System;
using System.IO;
using LuaUI;
using Zelk.Assets;
using static Zelk.Tests.Assets.Update.FileDamage;

namespace Zelk.Tests.Assets.Update;

/// <summary>Downloads that were whole when they were installed, and were harmed on the disk afterwards.</summary>
public sealed class DamagedDownloadsTests : IDisposable
{
    private readonly UpdateRig rig = new();

    [Theory]
    [InlineData("AssetBundle/luasrc", TRUNCATED)]
    [InlineData("AssetBundle/luasrc", DATA_BYTE)]
    [InlineData("AssetBundle/luasrc", SIGNATURE_BYTE)]
    [InlineData("AssetBundle/luasrc", RANDOM)]
    [InlineData("AssetBundle/luasrc", DELETED)]
    [InlineData("AssetBundle/luasrc", FOLDER)]
    [InlineData("AssetBundle/luasrc", PIPE)]
    [InlineData("AssetBundle/art_notes", DATA_BYTE)]
    [InlineData("AssetBundle/AssetBundles", SIGNATURE_BYTE)]
    [InlineData("Version/ResourceMappings.txt", DATA_BYTE)]
    [InlineData("Version/ResourceMappings.txt", PIPE)]
    [InlineData("Version/Version.txt", RANDOM)]
    [InlineData("Version/Version.txt", FOLDER)]
    public void A_start_on_damaged_downloads_runs_the_installed_release_and_is_offered_the_update(
        string file, string damage)
    {
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.UpdateTo("2");

        rig.Restart(() => Apply(rig.Writable(file), damage));

        Assert.Equal(("1", "1"), UpdateRig.Running);
        Assert.Equal("1", VersionMgr.Instance.version);
        // One harmed file costs the whole download, so release 1 never runs on a mixture with
        // files of release 2.
        Assert.Empty(rig.Installed());
        rig.Check();
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    /// <summary>The window's template, the only one of its package, which the update changes.</summary>
    [Theory]
    [InlineData(RANDOM, false)]
    [InlineData(DELETED, false)]
    [InlineData(RANDOM, true)]
    public void A_window_that_damage_to_the_disk_keeps_shut_leaves_the_release_to_be_fetched_again(
        string damage, bool isOnTrial)
    {
        rig.Content.Write("templates/UI/Notes/NoteWnd.template", """{ "Panel": {}, "LuaWnd": {} }""");
        rig.UpdateTo("2");
        // A changed depth gives the package another digest, so release 3 has to bring its own copy
        // of it.
        rig.Content.Write("templates/UI/Notes/NoteWnd.template", """{ "Panel": { "depth": 2 }, "LuaWnd": {} }""");
        rig.Publish("3");
        rig.Check();
        rig.ConfirmAndFinish();
        // Logging in ends the trial of the release, so the rows with false meet the damage after
        // the trial and the last one during it.
        if (!isOnTrial)
            UpdateRig.LogIn();

        Apply(rig.Writable("AssetBundle/templates_ui_notes"), damage);
        LuaUIMgr.Instance.OpenWindow("Notes/NoteWnd");
        // The window is neither open nor loading once its opening has failed; the extra step lets
        // what follows from the failure run.
        rig.Host.StepUntil(() => !LuaUIMgr.Instance.IsOpenOrLoading("Notes/NoteWnd"));
        rig.Host.Step();

        Assert.Equal(("3", "3"), UpdateRig.Running);
        // The failure is put down to the disk and not to the release. Were release 3 recorded as
        // failed, the check after the restart would not offer it again.
        Assert.False(File.Exists(rig.Writable(FailedRelease.FILE)));
        rig.Restart();
        Assert.Equal(("1", "1"), UpdateRig.Running);
        rig.Check();
        rig.ConfirmAndFinish();
        Assert.Equal(("3", "3"), UpdateRig.Running);
    }

    /// <summary>
    /// Both names lie beside files of the download without being part of it, so their half-written
    /// content must not count as damage.
    /// </summary>
    [Theory]
    [InlineData("Version/Version.txt.tmp")]
    [InlineData("AssetBundle/trial.tmp")]
    public void What_a_write_cut_short_leaves_beside_the_downloads_does_not_cost_them(string file)
    {
        rig.UpdateTo("2");

        rig.Restart(() => File.WriteAllText(rig.Writable(file), "half"));

        Assert.Equal(("2", "2"), UpdateRig.Running);
        Assert.Equal("2", VersionMgr.Instance.version);
    }

    public void Dispose() => rig.Dispose();
}
