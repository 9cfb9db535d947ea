using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;

namespace Zelk.LocalServer;

/// <summary>A command's answer. A bare status or a bare JSON object converts to one.</summary>
internal sealed record Reply(Status Status, JsonValue? Data)
{
    public static implicit operator Reply(Status status) => new(status, null);

    public static implicit operator Reply(JsonValue data) => new(Status.Success, data);

    /// <summary>A JSON object of these members.</summary>
    public static JsonValue Json(params (string Key, object? Value)[] members) =>
        members.Aggregate(JsonValue.Object(), (json, member) => json.Add(member.Key, member.Value));

    public static JsonValue List(IEnumerable<JsonValue> elements) => elements.ToList().ToJson();
}
