/*
 * Tests the recheck tool from its command line down to the text it prints. RunTool calls
 * Program.Run in this process with readers and writers in memory and returns the exit code, the
 * lines of output and the errors. The tests expect code 0 when all battles could be checked, 1
 * when some line got an error, and 2 when the arguments or tables were refused. Most inputs are
 * stored samples with one piece of text replaced, so each case differs from a good one in a single
 * point.
 */
using System;
using System.IO;
using System.Linq;
using Battle.Server;
using Zelk.Recheck;

namespace Battle.Tests;

public sealed class ToolTests : RunnerTests
{
    /// <summary>
    /// Line i of the samples belongs to line i of RESULTS, and the lines follow the order of
    /// BattleMode. The cases below pick a sample by this index.
    /// </summary>
    private static readonly string[] SAMPLES = File.ReadAllLines(Program.SampleBattles);
    private static readonly string[] RESULTS = File.ReadAllLines($"{AppContext.BaseDirectory}/recheck/results.jsonl");

    [Fact]
    public void The_sample_of_every_mode_rechecks_to_its_stored_result_in_order()
    {
        // The same file is given twice and shared among four jobs, so the output must follow the
        // order of the input and not the order in which jobs finish.
        var (exitCode, lines, _) = RunTool("", Program.SampleBattles, Program.SampleBattles, "--jobs", "4");

        Assert.Equal(Enum.GetNames<BattleMode>(), SAMPLES.Select(line => $"{JsonText.Parse(line).Get("mode")}"));
        Assert.Equal([.. RESULTS, .. RESULTS], lines);
        Assert.Equal(0, exitCode);
    }

    /// <summary>
    /// Each case names a sample, the text to replace, its replacement and a part of the expected
    /// error. For the seed, 0 lies below the range and 1099511627776 above it, while "1001" in
    /// quotes and 1001.5 are not whole numbers. Replacing "attacks": with "attacks":[],"x": moves
    /// the real value to another key and leaves a list where an object belongs.
    /// </summary>
    [Theory]
    [InlineData(0, "}}]}}", "}}]", "JSON")]
    [InlineData(0, "{\"mode\"", "g{\"mode\"", "The battle is not valid JSON at byte 1.")]
    [InlineData(0, "\"Story\"", "3", "must be one of")]
    [InlineData(0, "\"seedId\":1001", "\"seedId\":0", "seedId")]
    [InlineData(0, "\"seedId\":1001", "\"seedId\":\"1001\"", "\"seedId\" must be a whole number from 1 to 2147483647")]
    [InlineData(0, "\"seedId\":1001", "\"seedId\":1001.5", "\"seedId\" must be a whole number from 1 to 2147483647")]
    [InlineData(0, "\"seedId\":1001", "\"seedId\":1099511627776", "\"seedId\" must be a whole number from 1 to")]
    [InlineData(0, "\"level\":1", "\"level\":\"high\"", "high")]
    [InlineData(0, "\"level\":1", "\"level\":[1]", "A list stands where a number belongs")]
    [InlineData(0, "\"2\":", "\"hp\":", "hp")]
    [InlineData(0, "\"attacks\":", "\"attacks\":[],\"x\":", "attacks")]
    [InlineData(0, "\"battleParam\":3", "\"battleParam\":9", "Story stage 9")]
    [InlineData(0, "\"monsterId\":16", "\"monsterId\":99", "Monster 99")]
    [InlineData(0, "\"cardId\":2", "\"cardId\":99", "Card 99")]
    [InlineData(0, "\"index\":3", "\"index\":99", "Position 99")]
    [InlineData(0, "\"monsterInfo\":[", "\"monsterInfo\":[[],", "Wave 2")]
    [InlineData(0, "\"actions\"", "\"plays\"", "never started")]
    [InlineData(6, "\"1\":310", "\"1\":1000000000", "buff stacks")]
    [InlineData(11, "\"52\":1000", "\"52\":0,\"3\":0", "still undecided")]
    [InlineData(11, "\"monsterInfo\"", "\"waves\"", "lacks wave 1")]
    [InlineData(11, "\"num\":2", "\"num\":2000000000", "more than 50")]
    public void A_bad_line_gets_an_error_and_stops_no_other(int sample, string from, string to, string error)
    {
        // The good battle after the bad one must still get its stored result, and the blank line
        // between them must print nothing, or lines[1] would not be that result.
        var (exitCode, lines, _) = RunTool($"{SAMPLES[sample].Replace(from, to)}\n\n{SAMPLES[2]}", "-");

        Assert.Contains(error, JsonText.Parse(lines[0]).Get("error").GetString());
        Assert.Equal((1, RESULTS[2]), (exitCode, lines[1]));
    }

    [Fact]
    public void A_seed_written_with_a_fraction_of_0_is_the_same_seed()
    {
        // The value decides, not the spelling: 1001.0 is whole, unlike the 1001.5 refused above.
        var (exitCode, lines, _) = RunTool(SAMPLES[0].Replace("\"seedId\":1001", "\"seedId\":1001.0"), "-");

        Assert.Equal((0, RESULTS[0]), (exitCode, lines[0]));
    }

    [Fact]
    public void A_line_too_long_for_any_battle_is_refused_without_being_kept()
    {
        // 5 << 20 is 5,242,880 characters, over the limit of 4,194,304. The tool must still find
        // the end of the refused line, or the sample after it would be lost.
        var (exitCode, lines, _) = RunTool($"{new string('0', 5 << 20)}\n{SAMPLES[2]}", "-");

        Assert.Equal("The battle is longer than 4194304 characters, which none can be.",
            JsonText.Parse(lines[0]).Get("error").GetString());
        Assert.Equal((1, RESULTS[2]), (exitCode, lines[1]));
    }

    /// <summary>
    /// The arguments are split at spaces, so no path here may contain one. /dev/zero never ends, so
    /// it has to be recognised before anything tries to read it as a line. The paths assume a Linux
    /// host.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "/dev/zero is not a plain file: name a file of battles, or - for standard input.")]
    [InlineData("/", "/ is a folder: name a file of battles, or - for standard input.")]
    [InlineData("/nonexistent.jsonl", "There is no file /nonexistent.jsonl.")]
    [InlineData("--tables /nonexistent -",
        "There is no folder /nonexistent: name that of the tables with --tables.")]
    [InlineData("--tables /etc/hostname -", "/etc/hostname is not a folder: name that of the tables with --tables.")]
    [InlineData("--tables / -", "Constants.json is missing from /.")]
    [InlineData("--tables /dev -", "Constants.json is missing from /dev.")]
    [InlineData("--jobs many -", "--jobs takes a whole number, not many.")]
    public void What_is_no_file_of_battles_or_folder_of_tables_is_refused_in_one_line(string args, string error)
    {
        var (exitCode, _, errors) = RunTool(SAMPLES[0], args.Split(' '));

        Assert.Equal((2, error), (exitCode, errors.TrimEnd()));
    }

    [Fact]
    public void A_team_fight_may_take_all_the_time_that_the_tables_give_it()
    {
        // At 16 steps a second this allows 64,000 steps, and no limit on the length of a run may
        // turn that into an error.
        SetConstant("pvpBattleTime", 4000f);

        var verdict = Rechecker.Check("""{"mode":"Arena","seedId":1,"attacks":{},"defends":{},"actions":[]}""");

        Assert.Null(verdict.Error);
    }

    /// <summary>
    /// Rows are counted from 1, but places in a list from 0, so [300] lacks param[1]. Of the two
    /// PretendDead cases, the first names an unknown monster in param[3]. The second puts the
    /// goblin, 11, there, so that the check gets as far as the unknown buff in param[6].
    /// </summary>
    [Theory]
    [InlineData("Skills", "\"hitBuffs\": [3]", "\"hitBuffs\": [77]",
        "row 2 (id 102), field \"effectSteps[0].effectData.hitBuffs[0]\" names 77, which Buffs.json lacks")]
    [InlineData("Cards", "\"weight\"", "\"wieght\"", "row 1 (id 1), field \"wieght\" is unknown")]
    [InlineData("Cards", "\"id\": 2", "\"id\": 1", "row 2 (id 1) repeats the key 1")]
    [InlineData("Passives", "\"Block\"", "\"Blok\"", "row 1 (id 1), field \"type\" is not a PassiveType: \"Blok\"")]
    [InlineData("Passives", "[300, 400]", "[300]", "row 1 (id 1), field \"param[1]\" is missing")]
    [InlineData("Passives", "\"UnableMoveCtrl\"", "\"PretendDead\", \"param\": [1, 1, 1, 77]",
        "row 7 (id 7), field \"param[3]\" names 77, which Monsters.json lacks")]
    [InlineData("Passives", "\"UnableMoveCtrl\"", "\"PretendDead\", \"param\": [1, 1, 1, 11, 1, 1, 77]",
        "row 7 (id 7), field \"param[6]\" names 77, which Buffs.json lacks")]
    [InlineData("Weathers", "\"time\": 20", "\"time\": \"20\"", "row 1 (id 1), field \"time\" must be a number")]
    [InlineData("Constants", "\"mpRecoverVal\": 1", "\"mpRecoverVal\": 0", "field \"mpRecoverVal\" must be above 0")]
    [InlineData("Stars", "[\n", "[,\n", "line 1 is not valid JSON")]
    public void A_bad_table_is_refused_by_file_row_and_field(string table, string from, string to, string error)
    {
        // The damage is done to a copy, because other tests read the sample tables.
        var folder = Directory.CreateTempSubdirectory("zelk-tables-").FullName;
        foreach (var file in new DirectoryInfo(Program.SampleTables).GetFiles())
            file.CopyTo(Path.Join(folder, file.Name));
        var path = Path.Join(folder, $"{table}.json");
        File.WriteAllText(path, File.ReadAllText(path).Replace(from, to));

        var (exitCode, _, errors) = RunTool(SAMPLES[0], "-", "--tables", folder);
        // The folder goes before the check, so a failed comparison does not leave it behind.
        Directory.Delete(folder, recursive: true);

        // The whole error text is compared, so the tool must report one problem and nothing after
        // it.
        Assert.Equal((2, $"{table}.json, {error}."), (exitCode, errors.Trim()));
    }

    /// <summary>
    /// The last two numbers are the fewest and the most wins allowed in ten runs with seeds 1 to
    /// 10. Stage 3 must be lost each time without cards and won at least eight times with them.
    /// </summary>
    [Theory]
    [InlineData(1, false, 9, 10)]
    [InlineData(2, true, 9, 10)]
    [InlineData(3, false, 0, 0)]
    [InlineData(3, true, 8, 10)]
    public void The_first_stage_is_won_without_cards_and_the_last_only_with_them(
        int stage, bool playsCards, int fewestWins, int mostWins)
    {
        // Entry i is the position of hero i + 1: hero 2 stands at 4 and hero 6 at 2.
        int[] places = [1, 4, 5, 6, 3, 2];
        var heroes = Player(Team(places.Select((place, i) => Hero(i + 1, place))));
        var monsters = TABLES.GetStoryConfig(stage)!.monsterInfo[0].data.Select(slot => Monster(slot.id, slot.pos));
        var plays = Json.Object();
        // The plays fall on frames 48, 136, 224 and so on up to 2600, and go round the six cards
        // in turn. Without cards the loop does not run, and the fight gets an empty list of plays.
        for (var turn = 0; playsCards && turn < 30; turn++)
            plays.Add($"{48 + turn * 88}", turn % 6);
        var fight = new BattleAction(Json.Object().Add("index", 1).Add("main", plays));
        var info = Info(heroes, Waves(List(monsters)), fight);

        var wins = Enumerable.Range(1, 10).Count(
            seed => Run(new StoryCtrl(), info with { seedId = seed, battleParam = stage }));

        Assert.InRange(wins, fewestWins, mostWins);
    }

    /// <summary>
    /// Blank lines are dropped from the output, so an index into lines counts only lines with text.
    /// </summary>
    private static (int exitCode, string[] lines, string errors) RunTool(string input, params string[] args)
    {
        using StringWriter output = new(), errors = new();
        var exitCode = Program.Run(args, new StringReader(input), output, errors);
        return (exitCode, $"{output}".Split(output.NewLine, StringSplitOptions.RemoveEmptyEntries), $"{errors}");
    }
}
