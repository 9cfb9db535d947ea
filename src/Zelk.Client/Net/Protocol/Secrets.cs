using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>Keeps passwords, tokens and player ids out of the log.</summary>
/// <remarks>A player id is what a client logs its player in with, as it signs in with a password or a token.</remarks>
internal static class Secrets
{
    private const string MASK = "******";

    // A new role's reply names its player id "gpId", and the server list "gp_id_".
    private static readonly HashSet<string> names = ["password", "token", "gpId", "gp_id_"];

    /// <summary>The mask, or the empty text for an empty secret, which gives nothing away.</summary>
    public static string Mask(string secret) => secret == "" ? "" : MASK;

    /// <summary>The JSON text of the tree with every secret masked, at any depth. The tree is not changed.</summary>
    public static string ToMaskedText(JsonValue json) => JsonUtility.ToString(new JsonValue(Masked(json.Value)));

    private static object? Masked(object? value) => value switch
    {
        IDictionary<string, object?> members => new OrderedDictionary<string, object?>(members.Select(Masked)),
        List<object?> elements => elements.ConvertAll(Masked),
        _ => value,
    };

    private static KeyValuePair<string, object?> Masked(KeyValuePair<string, object?> member) =>
        new(member.Key, names.Contains(member.Key) ? MASK : Masked(member.Value));
}
