/*
 * Runs ConfigFileMgr against a local server through ConfigRig, which publishes tables together
 * with their digests. A load is judged by the data it returns, the requests the server counted and
 * the copy left on disk. Faults queued on the rig replace the next replies, so a test queues them
 * before the load that should meet them.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Zelk.Assets;
using Zelk.Engine.Http;
using Zelk.Foundation;
using Zelk.Tests.Assets.Update;
using static Zelk.Engine.Tests.Http.CannedServer;

namespace Zelk.Tests.Assets.Config;

public sealed class ConfigFileMgrTests
{
    /// <summary>
    /// The text 0,1,2 and so on to 1999, which makes 8,889 bytes, so the cuts at 100 and 1,500
    /// bytes used below lose most of it.
    /// </summary>
    private static readonly byte[] table = Encoding.UTF8.GetBytes(string.Join(',', Enumerable.Range(0, 2000)));

    private static string LocalCopy => ZelkDataManager.Instance.GetConfigWritablePath("Skill");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_is_fetched_once_and_stored_encrypted_outside_debug_mode(bool isDebugMode)
    {
        using var rig = new ConfigRig(("Skill", table));
        var settings = GameSettings.Instance;
        settings.isDebugMode = isDebugMode;

        // The host is not stepped before the next line asks for the same table, so both requests
        // have to be served by one fetch.
        var early = ConfigFileMgr.Instance.Load("Skill");
        Assert.Equal(table, rig.Load("Skill"));

        Assert.Equal(table, early.Data);
        Assert.Equal(table, ConfigFileMgr.Instance.Load("Skill").Data);
        Assert.Equal(["Skill.json"], rig.Server.Asked);
        Assert.Equal(
            isDebugMode ? table : CryptUtility.DESEncrypt(table, settings.CRYPT_KEY, settings.CRYPT_IV),
            File.ReadAllBytes(LocalCopy));
    }

    [Fact]
    public void A_damaged_or_outdated_copy_is_fetched_again()
    {
        using var rig = new ConfigRig(("Skill", table));
        rig.Load("Skill");

        File.WriteAllBytes(LocalCopy, File.ReadAllBytes(LocalCopy)[..100]);
        Assert.Equal(table, rig.Load("Skill"));

        // The copy on disk is intact here; only the newly listed digest makes it outdated.
        rig.Publish(("Skill", [1, 2, 3]));
        Assert.Equal([1, 2, 3], rig.Load("Skill"));
        // One request each for the first load, the cut copy and the new digest.
        Assert.Equal(3, rig.Server.Requests);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_load_has_three_attempts_and_leaves_no_bad_copy(int failures, bool succeeds)
    {
        using var rig = new ConfigRig(("Skill", table));
        // Three different failures: an error status, a body that stops at 1,500 of 8,889 bytes,
        // and a body of full length whose digest is wrong.
        Reply[] faults = [Reply.NotFound, new(table[..1500], ClaimedLength: table.Length), new([.. table.Reverse()])];
        foreach (var fault in faults.Take(failures))
            rig.Faults.Enqueue(fault);

        Assert.Equal(succeeds ? table : null, rig.Load("Skill"));

        Assert.Equal(succeeds, File.Exists(LocalCopy));
        // The line is logged for each attempt, good or bad: after two failures the third attempt
        // succeeds, and the count is still 3.
        Assert.Equal(3, rig.Host.Entries.Count(entry => entry.Message.Contains("[ConfigFileDownload]: http")));
    }

    [Theory]
    [InlineData(FileDamage.FOLDER)]
    [InlineData(FileDamage.PIPE)]
    public void What_stands_for_a_copy_and_is_no_file_is_set_aside_and_the_file_fetched_again(string damage)
    {
        using var rig = new ConfigRig(("Skill", table));
        rig.Load("Skill");
        FileDamage.Apply(LocalCopy, damage);

        Assert.Equal(table, rig.Load("Skill"));
        // No step is taken here, so the fetched table must be at hand at once.
        Assert.Equal(table, ConfigFileMgr.Instance.Load("Skill").Data);
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(LocalCopy)!, "Skill.qvx.*.damaged"));
    }

    [Fact]
    public void A_server_that_stops_sending_costs_one_attempt_instead_of_holding_the_load()
    {
        using var rig = new ConfigRig(("Skill", table));
        var clock = new SilentServerClock();
        HttpRequest.IdleClock = clock;
        rig.Server.Holding = clock.Hold;
        // The reply promises 8,889 bytes, sends 1,500 and is then held open. With one fault
        // queued, the next attempt gets the real table.
        rig.Faults.Enqueue(new(table[..1500], ClaimedLength: table.Length, IsHeld: true));

        Assert.Equal(table, rig.Load("Skill"));
    }

    [Fact]
    public void A_table_beyond_the_largest_is_cut_off_and_leaves_no_copy()
    {
        // Even with its own digest listed: a server that sends without end would otherwise fill memory and the disk.
        using var rig = new ConfigRig(("Skill", new byte[ConfigDownloadHandler.MAX_TABLE_BYTES + 1]));

        // The table is one byte over the limit, the smallest size that has to be refused.
        Assert.Null(rig.Load("Skill"));

        Assert.False(File.Exists(LocalCopy));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_fails_the_load_instead_of_hanging_it()
    {
        using var rig = new ConfigRig(("Skill", table));
        string folder = Path.GetDirectoryName(LocalCopy)!;
        // This deletes without recursion, so it needs the folder to exist and be empty. The file
        // put in its place then makes it impossible to create a copy below that path.
        Directory.Delete(folder);
        File.WriteAllText(folder, "");

        Assert.Null(rig.Load("Skill"));
    }

    [Theory]
    [InlineData("../Data/ZelkAccount")]
    [InlineData("a/../../Data/ZelkAccount")]
    [InlineData("/Data/ZelkAccount")]
    public void An_id_that_leaves_the_folder_touches_no_file(string id)
    {
        // The id is listed with a correct digest, which leaves its path as the reason for refusal.
        using var rig = new ConfigRig((id, table));
        ZelkDataManager.Instance.WriteData("ZelkAccount", "mine", ZelkDataManager.DATA_FORMAT, ZelkDataType.Text);

        Assert.Null(rig.Load(id));

        Assert.Equal(0, rig.Server.Requests);
        Assert.Equal("mine",
            ZelkDataManager.Instance.LoadExteralData<string>("ZelkAccount", "Data/{0}", ZelkDataType.Text));
    }

    [Fact]
    public void Only_the_ids_of_the_last_sync_are_served_and_in_its_order()
    {
        using var rig = new ConfigRig(("Skill", table));

        rig.Publish(("Stage2", table), ("Buff", table), ("Stage1", table));

        // Ids are matched by their beginning and keep the published order; sorting would put
        // Stage1 first.
        Assert.Equal(["Stage2", "Stage1"], ConfigFileMgr.Instance.GetFiles("Stage"));
        // The server still holds Skill, but the new list lacks it, so the request has failed by
        // the time Load returns.
        Assert.True(ConfigFileMgr.Instance.Load("Skill") is { keepWaiting: false, IsSuccess: false });
    }
}
