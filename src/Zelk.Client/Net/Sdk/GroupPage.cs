using System;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Foundation;

namespace Zelk.SDK;

/// <summary>The page of a messaging service on which players join the game's group.</summary>
internal static partial class GroupPage
{
    /// <param name="format">The page's path and query, with a place for each of the keys.</param>
    /// <param name="data">A JSON object, escaped as a string literal, that holds the keys.</param>
    public static void Open(string format, string data, params string[] keys)
    {
        var group = JsonUtility.ToObjectFromJS(data);
        object[] values = [.. keys.Select(key => Escape(JsonUtility.GetString(group, key)))];
        URLHandle.Open(
            GameSettings.Instance.groupAddress + string.Format(CultureInfo.InvariantCulture, format, values));
    }

    // Servers hand these values out both plain and escaped already.
    private static string Escape(string value) => Unescaped().Replace(value, run => Uri.EscapeDataString(run.Value));

    [GeneratedRegex("[^%]+|%(?![0-9A-Fa-f]{2})")]
    private static partial Regex Unescaped();
}
