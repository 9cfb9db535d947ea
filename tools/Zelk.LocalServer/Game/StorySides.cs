using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Battle;
using Zelk.Assets;
using static Zelk.LocalServer.Reply;

namespace Zelk.LocalServer;

/// <summary>
/// Both sides of a story battle as the server knows them: the stage's monsters and the roster's heroes, each with the
/// figures of its row in the tables on offer, laid out as the sample battle states them in its record.
/// </summary>
internal static class StorySides
{
    /// <summary>The mode of the stages that the sample game fights.</summary>
    public const string MODE = "Story";

    /// <summary>The members of a record that hold the two sides.</summary>
    public const string ATTACKS = "attacks";

    public const string DEFENDS = "defends";

    /// <param name="folder">Tables that the battle's runner has taken.</param>
    /// <returns>An object with the two sides; null when the tables have no such stage.</returns>
    public static JsonValue? Read(string folder, long stageId)
    {
        var stage = Rows(folder, "Stages")
            .FirstOrDefault(row => row.Get("mode").GetString() == MODE && row.Get("id").GetLong() == stageId);
        if (stage is null)
            return null;

        var (heroes, monsters, cards) = (ById(folder, "Heroes"), ById(folder, "Monsters"), ById(folder, "Cards"));
        var waves = Elements(stage.Get("waves")).ToList();

        // The heroes meet each wave afresh.
        var team = Json(
            ("roleInfo", List(Roster.HeroIds.Select(id => Hero(RosterRow(heroes, "Heroes", id))))),
            ("cardInfo", List(Roster.CardIds.Select(id =>
                Json(("cardId", id), ("grade", RosterRow(cards, "Cards", id).Get("grade")))))));
        var monsterInfo = waves.Select(wave => List(Elements(wave).Select(slot => Monster(slot, monsters))));
        return Json(
            (ATTACKS, Json(("teamInfos", List(waves.Select(_ => team))))),
            (DEFENDS, Json(("monsterInfo", List(monsterInfo)))));
    }

    private static JsonValue Hero(JsonValue row) => Json(
        ("id", row.Get("id")), ("index", row.Get("pos")), ("star", Roster.STAR), ("battleProp", Figures(row)));

    // The runner has checked that every monster of a stage has its row.
    private static JsonValue Monster(JsonValue slot, Dictionary<int, JsonValue> monsters) => Json(
        ("monsterId", slot.Get("id")),
        ("index", slot.Get("pos")),
        ("battleProp", Figures(monsters[slot.Get("id").GetInt()])));

    /// <summary>A row's attributes by their codes, as the runner reads them.</summary>
    private static JsonValue Figures(JsonValue row)
    {
        var attributes = row.Get("attributes");
        return (attributes.GetKeys() ?? []).Aggregate(JsonValue.Object(), (figures, name) => figures.Add(
            ((int)Enum.Parse<AttrType>(name)).ToString(CultureInfo.InvariantCulture), attributes.Get(name)));
    }

    private static JsonValue RosterRow(Dictionary<int, JsonValue> rows, string table, int id) =>
        rows.GetValueOrDefault(id)
        ?? throw new InvalidDataException($"{table}.json lacks the row {id}, which every player is given.");

    private static Dictionary<int, JsonValue> ById(string folder, string table) =>
        Rows(folder, table).ToDictionary(row => row.Get("id").GetInt());

    private static IEnumerable<JsonValue> Rows(string folder, string table) =>
        Elements(JsonUtility.ToObject(File.ReadAllText(Path.Join(folder, $"{table}.json"))));

    private static IEnumerable<JsonValue> Elements(JsonValue list) =>
        Enumerable.Range(0, Math.Max(0, list.GetLength())).Select(list.Get);
}
