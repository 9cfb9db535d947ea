using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>Keeps passwords and tokens out of the log.</summary>
internal static class Secrets
{
    private const string MASK = "******";

    /// <summary>The JSON text of the tree with every secret masked, at any depth. The tree is not changed.</summary>
    public static string ToMaskedText(JsonValue json) => JsonUtility.ToString(new JsonValue(Masked(json.Value)));

    private static object? Masked(object? value) => value switch
    {
        IDictionary<string, object?> members => new OrderedDictionary<string, object?>(members.Select(Masked)),
        List<object?> elements => elements.ConvertAll(Masked),
        _ => value,
    };

    private static KeyValuePair<string, object?> Masked(KeyValuePair<string, object?> member) =>
        new(member.Key, member.Key is "password" or "token" ? MASK : Masked(member.Value));
}
