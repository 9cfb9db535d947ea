/*
 * Copies a role's fields from JSON into text once, at construction, so later changes to the data
 * don't show. Each copied field goes through Text, which can fill in for an empty value; what the
 * game has no data for is a constant property instead.
 */
using Zelk.Assets;

namespace Zelk.SDK;

/// <summary>A role as channels want it described: all in text, with fixed words for what the game lacks.</summary>
internal sealed class ChannelRole(JsonValue data)
{
    private const string NONE = "无";
    private const string NONE_YET = "暂无";
    private const string NO_ID = "0";

    public string ServerId { get; } = Text(data, "areaId");

    public string ServerName { get; } = Text(data, "areaName");

    public string Name { get; } = Text(data, "name");

    public string Id { get; } = Text(data, "gpId");

    public string Balance { get; } = Text(data, "balance");

    public string VipLevel { get; } = Text(data, "vipLevel");

    public string Level { get; } = Text(data, "level");

    public string CreatedAt { get; } = Text(data, "createdAt");

    public string Power { get; } = Text(data, "battleSword");

    public string Friends { get; } = Text(data, "friendList");

    public string PartyName { get; } = Text(data, "societyName", NONE_YET);

    public string PartyId { get; } = Text(data, "partyId", NO_ID);

    public string PartyRoleId => NO_ID;

    public string PartyRoleName => NONE;

    public string Gender => NONE;

    public string ProfessionId => NO_ID;

    public string Profession => NONE;

    /// <summary>
    /// Null and empty text both give whenEmpty: an empty societyName becomes 暂无 and an empty
    /// partyId becomes 0, while an empty name stays empty.
    /// </summary>
    private static string Text(JsonValue data, string key, string whenEmpty = "") =>
        JsonUtility.GetString(data, key) is { Length: > 0 } text ? text : whenEmpty;
}
