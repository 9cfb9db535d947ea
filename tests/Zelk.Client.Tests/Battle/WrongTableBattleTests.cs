/*
 * Plays the whole game against served tables that are damaged or unusual, and checks that the
 * player can always get out or go on. Each test gets its own copy of the packages and the server's
 * folders, changes one table there and only then starts the game on it. EnterBattle does this up
 * to the open battle window; the stage test does it by hand, because it has to look at the stage
 * list first.
 */
using System;
using System.IO;
using System.Linq;
using Battle.View;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;

namespace Zelk.Tests.Battle;

/// <summary>Battles on tables that the server lists under their own digest, but with rows missing.</summary>
public sealed class WrongTableBattleTests : IDisposable
{
    private const string BATTLE = "Battle/BattleWnd";

    /// <summary>The packages and the server's folders, without the test's own files.</summary>
    private static readonly string[] installed = ["!assets", "server"];

    /// <summary>
    /// The tables are rewritten by the tests, so they work on a copy that other tests do not share.
    /// </summary>
    private readonly string installFolder = Directory.CreateTempSubdirectory("zelk-tables-").FullName;

    public WrongTableBattleTests()
    {
        foreach (string folder in installed)
        {
            string from = Path.Combine(AppContext.BaseDirectory, folder);
            foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                string to = Path.Combine(installFolder, folder, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                // Copy throws on an existing file, which cannot happen here: the folder is new and
                // each source has its own path.
                File.Copy(file, to);
            }
        }
    }

    /// <summary>
    /// A test's game is disposed at the end of its method, before xUnit calls this, so it no longer
    /// runs on the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(installFolder, recursive: true);

    [Theory]
    [InlineData("Constants", "{}")] // The window cannot even deal the hand.
    [InlineData("Heroes", "[]")] // The battle's record cannot be made.
    [InlineData("Cards", "[]")]
    [InlineData("Skills", "[]")] // The fight cannot put its figures on the field.
    public void A_battle_that_its_tables_fail_can_be_left_and_leaves_nothing_behind(string table, string rows)
    {
        using var game = EnterBattle(table, rows);

        // Even with tables that stop the battle from being set up, the window must still open and
        // its buttons work. Logged errors are not checked here, unlike in the other tests.
        game.Click("Pause");
        game.Click("Retreat");
        game.AwaitClosed(BATTLE);

        Assert.Empty(Scene.FindAll<ViewCtrl>(includeInactive: true));
        // The battle was left while paused, and the clock must run at normal speed again.
        Assert.Equal(1, Clock.Scale);
        game.Click("Battle");
        game.AwaitWindow("Battle/StageWnd");
    }

    [Theory]
    [InlineData(10, 9)]
    [InlineData(100_000, 0)]
    public void A_mana_bar_gets_a_notch_between_points_only_where_they_can_be_told_apart(int most, int notches)
    {
        string constants = File.ReadAllText(ServedPath("Constants"));
        // The replaced text must match the served file to the letter. Ten points have nine gaps
        // between them; 100,000 would put the notches too close, so there are none.
        using var game = EnterBattle("Constants", constants.Replace("\"mpMaxNum\": 10,", $"\"mpMaxNum\": {most},"));

        Assert.Equal(notches, Scene.FindAll<Transform>().Count(place => place.Path.EndsWith("/Mana/Notch")));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_stage_whose_foe_the_tables_lack_is_shown_as_not_playable_and_the_others_can_be_fought()
    {
        // The first stage's first foe.
        const string FOE = "{ \"id\": 13, \"pos\": 1 }";
        string stages = File.ReadAllText(ServedPath("Stages"));
        int at = stages.IndexOf(FOE, StringComparison.Ordinal);
        // Only the first match is changed, so the other stages keep this foe. If the text is not
        // found, at is -1 and the slice throws instead of testing an unchanged table.
        File.WriteAllText(ServedPath("Stages"), stages[..at] + FOE.Replace("13", "99") + stages[(at + FOE.Length)..]);
        using var game = new GameRig(installFolder: installFolder);
        game.LogIn();

        game.Click("Battle");
        game.Host.StepUntil(() => game.Find("Stage2") is not null, "the stages");

        Assert.StartsWith("This stage cannot be played", game.Text("Stage1/Story"));
        Assert.False(game.Get<Toggle>("Stage1").IsUsable);
        // The first playable stage is already chosen, so Enter starts it without a click.
        Assert.True(game.Get<Toggle>("Stage2").IsOn);
        game.Press(Key.Enter);
        game.AwaitWindow(BATTLE);
        Assert.Empty(game.Host.Errors);
    }

    private string ServedPath(string table) => Path.Combine(installFolder, "server/config", table + ".json");

    private GameRig EnterBattle(string table, string rows)
    {
        // The table has to be in place before the rig starts, since the game reads it from this
        // folder.
        File.WriteAllText(ServedPath(table), rows);
        var game = new GameRig(installFolder: installFolder);
        game.LogIn();
        game.Click("Battle");
        game.Click("Stage1");
        game.Press(Key.Enter);
        game.AwaitWindow(BATTLE);
        return game;
    }
}
