using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>Re-checks one battle from its line of JSON, over the tables that <see cref="BattleMgr"/> holds.</summary>
public static class Rechecker
{
    // Records come from players, and the work grows faster than these numbers.
    private const int MAX_TEAMS = 10;
    private const int MAX_ENTRIES = 50;
    private const int MAX_BOSS_STACKS = 10_000;

    /// <summary>The seconds that an endless battle may last on top of its waves' times.</summary>
    private const float PATIENCE = 3600;

    /// <summary>Whatever is wrong with the line is reported in the verdict.</summary>
    public static Verdict Check(string line)
    {
        try
        {
            return new Verdict(JsonText.Write(Run(Parse(line))));
        }
        catch (Exception error)
        {
            return Refuse(error.Message);
        }
    }

    /// <summary>The verdict on a line that cannot be checked, for the reason given.</summary>
    public static Verdict Refuse(string reason) => new(JsonText.Write(Json.Object().Add("error", reason)), reason);

    internal static BattleInfo ReadInfo(Json record) => new(
        ReadSeed(record.Get("seedId")), record.Get("battleParam").GetInt(), record.Get("extraParam").GetInt(),
        ReadSide(record, "attacks"), ReadSide(record, "defends"), ReadActions(record.Get("actions")));

    /// <summary>
    /// The seed as the battle was fought with it: a whole number, which a writer may give with a fraction of 0. A text,
    /// or a number that the runner would round or could not hold, is no seed of any battle.
    /// </summary>
    private static int ReadSeed(Json seed)
    {
        double value = seed.Value is int or long or double ? seed.GetDouble() : 0;
        return value >= 1 && value <= int.MaxValue && value == Math.Floor(value)
            ? (int)value
            : throw new InvalidDataException(
                $"\"seedId\" must be a whole number from 1 to {int.MaxValue}, or the battle cannot be repeated.");
    }

    /// <summary>Reads a line as JSON, saying where it fails in the words of the re-check, not of its parser.</summary>
    private static Json Parse(string line)
    {
        try
        {
            return JsonText.Parse(line);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(
                $"The battle is not valid JSON at byte {error.BytePositionInLine + 1 ?? 1}.", error);
        }
    }

    private static Json Run(Json record)
    {
        if (!record.IsObject())
            throw new InvalidDataException("A battle must be a JSON object.");

        var info = ReadInfo(record);
        var ctrl = CreateCtrl(record.Get("mode").GetString(), info);
        bool isMainWin = false;
        ctrl.SetOnComplete(isWin => isMainWin = isWin);
        ctrl.Init(info);

        // Every team fight ends by its timer, however long the tables make that; a last wave has none.
        if (ctrl is EndlessCtrl)
            ctrl.Simulate(GetMaxEndlessSteps(info));
        else
            ctrl.Simulate();

        return Json.Object()
            .Add("isMainWin", isMainWin)
            .Add("statistics", (ctrl as DuelCtrl)?.GetStatistics(new PVPCtrl.PlayerInfo(info.attacks)))
            .Add("actions", ctrl.GetActionsJson());
    }

    private static ServerCtrl CreateCtrl(string mode, BattleInfo info) => mode switch
    {
        nameof(BattleMode.Story) => new StoryCtrl(),
        nameof(BattleMode.Tower) => new TowerCtrl(),
        nameof(BattleMode.Challenge) => new ChallengeCtrl(),
        nameof(BattleMode.Underworld) => new UnderworldCtrl(),
        nameof(BattleMode.Mistery) => new MisteryCtrl(),
        nameof(BattleMode.SocietyTeam) => new SocietyTeamCtrl(),
        nameof(BattleMode.SocietyBoss) => new SocietyBossCtrl { maxStacks = MAX_BOSS_STACKS },
        nameof(BattleMode.Arena) => new ArenaCtrl(),
        nameof(BattleMode.TopArena) => new TopArenaCtrl(),
        nameof(BattleMode.Mining) => new MiningCtrl(),
        nameof(BattleMode.Zelkastic) => new ZelkasticCtrl(),
        nameof(BattleMode.Endless) => new EndlessCtrl { waveSource = wave => GetWave(info, wave) },
        _ => throw new InvalidDataException(
            $"\"mode\" must be one of {string.Join(", ", Enum.GetNames<BattleMode>())}."),
    };

    private static int GetMaxEndlessSteps(BattleInfo info)
    {
        var tables = BattleMgr.instance;
        int waves = Math.Min(info.defends.Get("monsterInfo").GetLength(), tables.GetValue<int>("endlessMaxWave"));
        return (int)((PATIENCE + waves * tables.GetValue<float>("endlessBrushTime")) / ServerCtrl.PROCESS_INTERVAL);
    }

    private static Json GetWave(BattleInfo info, int wave) =>
        info.defends.Get("monsterInfo").Get(wave - 1) is var monsters && monsters.IsArray()
            ? monsters
            : throw new InvalidDataException($"\"monsterInfo\" lacks wave {wave}.");

    private static Json ReadSide(Json record, string key)
    {
        var side = record.Get(key);
        if (!side.IsObject())
            throw new InvalidDataException($"\"{key}\" must be an object.");

        var teams = side.Get("teamInfos");
        Limit(teams.GetLength(), MAX_TEAMS, "teams");
        Limit(side.Get("quenorInfo").GetLength(), MAX_ENTRIES, "talents");
        foreach (var team in teams.ConvertAll(team => team))
        {
            Limit(team.Get("roleInfo").GetLength(), MAX_ENTRIES, "heroes in a team");
            Limit(team.Get("cardInfo").GetLength(), MAX_ENTRIES, "cards in a team");
        }

        foreach (var wave in side.Get("monsterInfo").ConvertAll(wave => wave))
            Limit(wave.ConvertAll(CountCopies).Sum(), MAX_ENTRIES, "monsters in a wave");
        return side;

        static long CountCopies(Json monster) => Math.Max(1, monster.Get("num").GetInt());

        void Limit(long count, int most, string what)
        {
            if (count > most)
                throw new InvalidDataException($"\"{key}\" has more than {most} {what}.");
        }
    }

    /// <summary>Takes an actions record as the runner writes it, or just the list under its "root".</summary>
    private static Dictionary<int, BattleAction>? ReadActions(Json actions)
    {
        if (actions.IsNull())
            return null;

        var fights = actions.HasKey("root") ? actions.Get("root") : actions;

        // A script cannot tell an empty list from an empty object.
        if (!fights.IsArray() && fights.GetKeys() is not [])
            throw new InvalidDataException("\"actions\" must be a list of team fights.");

        var byIndex = new Dictionary<int, BattleAction>();
        foreach (var action in fights.ConvertAll(fight => new BattleAction(fight)))
        {
            if (action.index < 1 || !byIndex.TryAdd(action.index, action))
                throw new InvalidDataException("Each entry of \"actions\" needs an \"index\" of its own, from 1.");
        }

        return byIndex;
    }
}
