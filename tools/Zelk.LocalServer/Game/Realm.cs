/*
 * Describes the fixed world on offer, one zone with its areas and two notices, as JSON in the
 * request's language. EntryCommands sends both with its server list; PlayerCommands checks a new
 * role's area with HasArea and later names it with AreaName. An area's id is its place in the
 * array, counted from one.
 */
using System.Collections.Generic;
using Zelk.Assets;
using static Zelk.LocalServer.Reply;

namespace Zelk.LocalServer;

/// <summary>The sample servers and notices.</summary>
internal static class Realm
{
    private const int ZONE_ID = 1;
    private const int OPEN = 1;
    private const int NEWS = 1;

    /// <summary>The start of 2026, when everything here was published.</summary>
    private const long OPENING_TIME = 1_767_225_600;

    /// <summary>
    /// Roles store these ids, so reordering or removing entries would move existing roles to
    /// another area.
    /// </summary>
    private static readonly (string English, string Chinese)[] areas =
        [("Frostpeak", "霜峰"), ("Mistwood", "雾林"), ("Emberfall", "余烬城")];

    /// <summary>
    /// Takes a long so that a client's number is checked before its cast to int: 4,294,967,297 is
    /// refused here, but would become 1 if cast first.
    /// </summary>
    public static bool HasArea(long areaId) => areaId >= 1 && areaId <= areas.Length;

    /// <summary>
    /// Needs an id that HasArea accepts; 0 or 4 would index outside the array.
    /// </summary>
    public static string AreaName(Request request, int areaId) =>
        request.InLanguage(areas[areaId - 1].English, areas[areaId - 1].Chinese);

    public static JsonValue Zone(Request request, int port) => Json(
        ("zoneId", ZONE_ID),
        ("zoneName", request.InLanguage("This computer", "本机")),
        ("host", LoopbackServer.Host),
        ("port", port),
        ("areaInfo", List(Servers(request))));

    public static IEnumerable<JsonValue> Notices(Request request) =>
    [
        Notice(
            request,
            request.InLanguage("Welcome to Zelk", "欢迎来到 Zelk"),
            request.InLanguage(
                "Your heroes fight by themselves; the cards are yours.\nSave up mana, then play one to turn the tide.",
                "英雄会自动战斗，卡牌由你掌控。\n积攒法力，适时出牌，扭转战局。")),
        Notice(
            request,
            request.InLanguage("About this server", "关于本服务器"),
            request.InLanguage(
                "This server runs on your own computer.\nYour account and your players never leave it.",
                "本服务器运行在你自己的电脑上。\n账号和角色只保存在本机。")),
    ];

    private static IEnumerable<JsonValue> Servers(Request request)
    {
        for (int id = 1; HasArea(id); id++)
        {
            yield return Json(
                ("areaId", id), ("areaName", AreaName(request, id)), ("status", OPEN), ("publishTime", OPENING_TIME));
        }
    }

    /// <summary>
    /// A notice is new while the client's lastRequestTime is before OPENING_TIME: 1,767,225,599
    /// gives 1, and 1,767,225,600 gives 0.
    /// </summary>
    private static JsonValue Notice(Request request, string title, string content) => Json(
        ("title", title),
        ("content", content),
        ("updateAt", OPENING_TIME),
        ("url", ""),
        ("type", NEWS),
        ("isNew", request.Number("lastRequestTime") < OPENING_TIME ? 1 : 0));
}
