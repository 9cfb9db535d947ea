/*
 * Plays whole battles through the game's own windows, against a server that checks the result.
 * Enter seeds the scripts and opens a stage, PlayToTheEnd clicks cards until the result window or
 * an error appears, and AwaitVerdict reads what the server said. The leak test instead retreats
 * from three battles and compares a census of what is still alive after each. Time passes only as
 * the tests step the host, mostly in frames of LONG_FRAME.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using Battle.View;
using Zelk.Assets;
using Zelk.Engine.Input;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.Shell;

namespace Zelk.Tests.Battle;

public sealed class SampleBattleTests : IDisposable
{
    private const string BATTLE = "Battle/BattleWnd";
    private const string RESULT = "Battle/ResultWnd";

    /// <summary>No multiple of the battle's step, so that clicks fall anywhere between two steps.</summary>
    private const double LONG_FRAME = 0.11;

    /// <summary>
    /// These are also the names of the cards' scene objects, used both to click them and to find
    /// their places on the screen.
    /// </summary>
    private static readonly string[] CARDS = ["meteor", "frost", "thunder", "mend", "warcry", "aegis"];

    private readonly GameRig game = new();

    /// <summary>The number of the last battle that drew each texture, for as long as the texture lives.</summary>
    private readonly ConditionalWeakTable<Texture, object> drawnTextures = [];
    /// <summary>
    /// Counts the calls of NoteTextures, one for each battle fought by FightAndRetreat.
    /// </summary>
    private int battles;

    public SampleBattleTests() => game.LogIn();

    private static Dictionary<string, AbstractLoader> Loaders => AbstractLoader.GetTypeDict(typeof(AssetFileLoader));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 14)]
    [InlineData(3, 13)]
    public void The_server_replays_a_hand_played_stage_to_the_same_result(int stage, int seed)
    {
        Enter(stage, seed);
        // Only the even seed, 14, plays at the other speed, so the cases cover the replay at both.
        if (seed % 2 == 0)
            game.Click("Speed");
        PlayToTheEnd(new Random(seed));

        // The clicks are random and may miss their moment. Without this check a battle in which no
        // card was played could pass as a replayed one.
        Assert.DoesNotContain("Cards played: 0", game.Text("Summary"));
        Assert.NotEqual("0", game.Text("cleric/Damage")); // All of it comes from bullets.
        Assert.Equal(LanguageMgr.GetText("result_verdict_same"), AwaitVerdict());
        // The battle changes the global clock scale, which must be back to normal once it is over.
        Assert.Equal(1, Clock.Scale);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A client changed to fight with other figures than the tables give, and to report them.</summary>
    [Theory]
    [InlineData("monsters of 1 hit point", "for _, wave in ipairs(record.defends.monsterInfo) do each(wave, 1) end")]
    [InlineData("heroes of a billion",
        "for _, team in ipairs(record.attacks.teamInfos) do each(team.roleInfo, 1e9) end")]
    [InlineData("a second knight for the mage", """
        for _, team in ipairs(record.attacks.teamInfos) do
            for _, role in ipairs(team.roleInfo) do
                if role.id == 3 then role.id, role.battleProp = 1, tables.heroes[1].attributesByCode end
            end
        end
        """)]
    public void A_battle_of_figures_that_the_server_does_not_know_is_refused_its_check(string forgery, string change)
    {
        // Wraps battleRecord.new, so it has to run before Enter starts a battle. Each figure gets
        // a copy of its attributes, which leaves the tables they came from unchanged. Since 1e9 is
        // a float in Lua, math.tointeger turns it into an integer. In this raw string only the
        // doubled braces interpolate; single ones are Lua.
        game.Lua($$"""
            local battleRecord, json = require "battleRecord", require "json"
            local MAX_HP = Api.Battle.AttrType.MaxHp
            local new = battleRecord.new
            local function each(figures, hp)
                for _, figure in ipairs(figures) do
                    local changed = json.object {}
                    for code, value in pairs(figure.battleProp) do changed[code] = value end
                    changed[MAX_HP], figure.battleProp = math.tointeger(hp), changed
                end
            end
            battleRecord.new = function(tables, stage)
                local record = new(tables, stage)
                {{change}}
                return record
            end
            """);

        Enter(stage: 1, seed: 3);
        PlayToTheEnd(new Random(3));

        Assert.Equal(LanguageMgr.GetText("result_verdict_unchecked"), AwaitVerdict());
        // An unchecked verdict alone could have other causes, so the log must also show that the
        // server refused the figures.
        Assert.True(
            game.Host.Entries.Any(entry => entry.Message.EndsWith("30002: FiguresDiffer", StringComparison.Ordinal)),
            $"The server did not refuse {forgery}.");
        game.AwaitWindow("Base/NetConfirmWnd");
        Assert.Equal(LanguageMgr.GetText("sc_9"), game.Text("Message"));
    }

    [Fact]
    public void A_card_costs_mana_and_goes_dark_and_a_pause_holds_the_battle()
    {
        Enter(stage: 1, seed: 1);
        game.Host.StepUntil(() => IsLit("meteor"));
        game.Click("meteor");
        game.Host.StepUntil(() => !IsLit("meteor"));
        Assert.Equal(("0", "9"), (game.Text("Mana/Orb"), game.Text("meteor/Face/Seconds")));

        game.Click("Pause");
        game.AwaitWindow("Battle/PauseWnd");
        string time = game.Text("Timer");
        // 50 frames of 0.11 s make 5.5 s, long enough for a running timer to show a change.
        game.Host.Step(50, LONG_FRAME);
        Assert.Equal(time, game.Text("Timer"));

        game.Click("Resume");
        game.Host.StepUntil(() => game.Text("Timer") != time);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_battle_waits_while_the_network_asks_and_is_checked_after_a_retry()
    {
        const string DIALOG = "Base/NetConfirmWnd";
        Enter(stage: 1, seed: 5);
        game.Host.StepUntil(() => IsLit("meteor"));
        // One card is played before the connection breaks, so the final check covers a battle with
        // play on both sides of the break.
        game.Click("meteor");
        game.Server!.Dispose();
        game.AwaitWindow(DIALOG);
        string time = game.Text("Timer");
        // 44 s pass here without the timer moving or a result appearing.
        game.Host.Step(400, LONG_FRAME);
        Assert.Equal(time, game.Text("Timer"));
        Assert.Null(game.Window(RESULT));

        // Declared with using, so the new server runs until the test ends; it must be up before
        // Confirm sends the retry.
        using var restarted = game.ServeAgain();
        game.Click("Confirm");
        game.AwaitClosed(DIALOG);
        PlayToTheEnd(new Random(5));

        Assert.Equal(LanguageMgr.GetText("result_verdict_same"), AwaitVerdict());
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void Automatic_play_wins_the_first_stage_unchecked_and_leads_on_to_the_second()
    {
        Enter(stage: 1, seed: 1);
        game.Click("Auto");
        // Stops at an error too, so that a broken battle does not loop forever; AwaitVerdict then
        // reports the error.
        while (game.Window(RESULT) is null && game.Host.Errors.Length == 0)
            game.Host.Step(1, LONG_FRAME);
        Assert.Equal(LanguageMgr.GetText("result_verdict_auto"), AwaitVerdict());

        game.Press(Key.Enter);
        game.AwaitClosed(RESULT);
        Assert.StartsWith("Moonlit Crypt", game.Text("StageName"));
        // Inactive views count as well, so a view left hidden by the first battle would fail this.
        Assert.Single(Scene.FindAll<ViewCtrl>(includeInactive: true));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Battles_leave_nothing_behind()
    {
        // The first battle fills caches that may stay, so its census is the baseline. The third is
        // compared rather than the second because OldTextures reports a texture only two battles
        // after it was last drawn.
        var afterFirst = FightAndRetreat();
        FightAndRetreat();

        Assert.Equal(afterFirst, FightAndRetreat());
        Assert.Equal(1, Clock.Scale);
        Assert.Empty(game.Host.Errors);
    }

    private Counts FightAndRetreat()
    {
        Enter(stage: 2, seed: 1);
        game.Click("Speed");
        game.Host.Step(40, LONG_FRAME);
        // Has to come before the retreat, while the battle is still being drawn.
        NoteTextures();
        game.Click("Pause");
        game.Click("Retreat");
        game.AwaitClosed(BATTLE);
        return Census();
    }

    private void AwaitLoads() => game.Host.StepUntil(() => Loaders.Values.All(loader => loader.IsCompleted));

    private void NoteTextures()
    {
        AwaitLoads();
        // One more frame, so that the recorded batches include what has just finished loading.
        game.Host.Step();
        battles++;
        // A texture drawn again gets the newer number, so each entry names the last battle that
        // used it.
        foreach (var drawn in ((RecordingBackend)Compositor.Backend).Batches)
            drawnTextures.AddOrUpdate(drawn.Batch.Texture, battles);
    }

    private Counts Census()
    {
        AwaitLoads();

        // What one collector frees lets the other free more.
        for (int round = 0; round < 4; round++)
        {
            // Sixty frames of one second each let whatever is released after a delay run out.
            game.Host.Step(60, 1);
            AbstractLoader.DoGarbageCollect(rightNow: true);
            game.Lua("collectgarbage()");
            GC.Collect();
            // What finalizers let go of can then be collected in the next round.
            GC.WaitForPendingFinalizers();
        }

        // Sounds are left out: their pool grows with the most that ever played at once, and each keeps its last clip.
        var scripts = LuaModule.Instance.ENV!;
        // After the third battle, battles is 3, so a texture counts as old if its number is below
        // 2: last drawn in the first battle and still alive. Those of the second battle are
        // tolerated. After the first battle the limit is 0, so the count is 0.
        return new Counts(
            Scene.FindAll<Transform>(includeInactive: true).Count(place => place.Get<AudioItem>() is null),
            Loaders.Keys.Count(path => !path.EndsWith(".mp3")),
            drawnTextures.Count(drawn => (int)drawn.Value < battles - 1),
            scripts.References.Count, scripts.Objects.Count);
    }

    private void Enter(int stage, int seed)
    {
        // Seeded before the first click, so that whatever the scripts draw while setting up the
        // battle follows the seed.
        game.Lua($"math.randomseed({seed})");
        game.Click("Battle");
        game.Click($"Stage{stage}");
        game.Press(Key.Enter);
        game.AwaitWindow(BATTLE);
    }

    private bool IsLit(string card) => game.Find($"{card}/Face/Glow") is not null;

    /// <summary>Clicks at cards at random, whether they can be played or not.</summary>
    private void PlayToTheEnd(Random random)
    {
        var camera = EventCamera.Main!;
        // Worked out once, so the cards must keep their places throughout the battle.
        var places = CARDS.Select(card => camera.ScreenFromWorld(game.Get<Transform>(card).Position)).ToList();
        while (game.Window(RESULT) is null && game.Host.Errors.Length == 0)
        {
            var place = places[random.Next(places.Count)];
            game.Host.Input.Press(place);
            game.Host.Input.Release(place);
            // Two to seven long frames, 0.22 to 0.77 s, pass between clicks.
            game.Host.Step(random.Next(2, 8), LONG_FRAME);
        }
    }

    private string AwaitVerdict()
    {
        // PlayToTheEnd also returns on an error, possibly without a result window, so errors are
        // checked before waiting for a text in it.
        Assert.Empty(game.Host.Errors);
        game.Host.StepUntil(() => game.Text("Verdict") != LanguageMgr.GetText("result_verdict_pending"));
        return game.Text("Verdict");
    }

    /// <summary>
    /// As a record it compares by value, and a failed comparison prints which of the counts
    /// differs.
    /// </summary>
    private sealed record Counts(int Objects, int Loaders, int OldTextures, int LuaReferences, int HeldByLua);
}
