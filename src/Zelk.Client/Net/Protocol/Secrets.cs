using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>
/// Keeps out of the log whatever a server may take as proof. Only the values of the fields named below are shown, and
/// every other is masked, so that a field added later stays out of the log until someone has judged it harmless.
/// </summary>
/// <remarks>
/// A request's signature covers its data and the key alone, so a logged request is as good as a new one; and its
/// device, the account's and the player's ids, a guest's name (its device), a password and a token are what the server
/// knows a client by.
/// </remarks>
internal static class Secrets
{
    private const string MASK = "******";

    private static readonly HashSet<string> harmless =
    [
        // The frame around a request, apart from its signature, its device and its player. Its data is judged member
        // by member, as a push's is not: that may be anything.
        "cmd", "lang", "opId",

        // The kind of a request, statuses, versions, times and counts.
        "accountType", "channel", "platForm", "vc", "lastRequestTime", "state", "status", "type", "isNew",
        "updateAt", "publishTime", "update_time_", "nextResetTime", "level", "level_", "version",

        // Servers and the public addresses that a client fetches from without proving anything.
        "serverInfo", "zoneId", "areaInfo", "areaId", "area_id_", "host", "port", "updateUrl", "downloadUrl",
        "configs", "configId", "configMD5", "url",

        // What the player is shown. A refusal's reason ("error") is not among it: a server may name anything there.
        "name", "name_", "zoneName", "areaName", "noticeList", "title", "content", "notifyList", "resCmd", "text",
        "roleList", "folder",

        // The outline of a reported battle and its verdict; its figures and plays are the battle's own affair.
        "mode", "battleParam", "seedId", "isMainWin",
    ];

    /// <summary>The JSON text of the tree with every value masked that is not shown. The tree is not changed.</summary>
    public static string ToMaskedText(JsonValue json) => JsonUtility.ToString(new JsonValue(Root(json.Value)));

    /// <summary>The diagnostic text of a request whose data holds these fields, masked as the fields are.</summary>
    public static string ToMaskedText(TcpRequest request, JsonValue fields)
    {
        var shown = new TcpRequest();
        foreach (var field in TcpRequest.Descriptor.Fields.InFieldNumberOrder())
        {
            object value = field.Accessor.GetValue(request);
            if (field.FieldNumber == TcpRequest.DataFieldNumber)
                field.Accessor.SetValue(shown, request.Data == "" ? "" : ToMaskedText(fields));
            else if (harmless.Contains(field.JsonName))
                field.Accessor.SetValue(shown, value);
            // A value other than text cannot hold the mask, and is left out.
            else if (value is string text)
                field.Accessor.SetValue(shown, text == "" ? "" : MASK);
        }
        return shown.ToString();
    }

    // The root has no name: the members of an object are judged by their own names, and the elements of an array by the
    // array's, so that a root array shows nothing.
    private static object? Root(object? value) =>
        value is IDictionary<string, object?> or List<object?> ? Within(value, name: null) : Masked(value);

    private static object? Judged(object? value, string? name) => name is not null && harmless.Contains(name)
        ? Within(value, name)
        : Masked(value);

    private static object? Within(object? value, string? name) => value switch
    {
        IDictionary<string, object?> members => new OrderedDictionary<string, object?>(
            members.Select(member => KeyValuePair.Create(member.Key, Judged(member.Value, member.Key)))),
        List<object?> elements => elements.ConvertAll(element => Judged(element, name)),
        _ => value,
    };

    // Nothing, and the empty text, give nothing away.
    private static object? Masked(object? value) => value is null or "" ? value : MASK;
}
