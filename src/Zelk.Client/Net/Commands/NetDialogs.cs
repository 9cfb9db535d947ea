using System;
using System.Globalization;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>What the player is told when the network fails or the server refuses.</summary>
internal static class NetDialogs
{
    private const string WINDOW = "Base/NetConfirmWnd";
    private const string FULL_FOLDER = "folder";

    /// <summary>The built-in text of a status that has none of its own, with the status for {0}.</summary>
    private const string UNKNOWN_STATUS = "net_sc_unknown";

    private static INetShell Shell => NetCenter.Instance.Shell;

    public static void Show(string message, Action onConfirm) => Shell.OpenWindow(WINDOW, message, onConfirm);

    public static void OfferRetry(Action retry) =>
        Shell.OpenWindow(WINDOW, Shell.GetBuiltInText("net_connect_timeout"), retry, Shell.GetBuiltInText("retry"));

    public static void OfferLogout(INetResponse reply) => Show(BuiltInStatusText(reply), Shell.Logout);

    /// <summary>Short connections are used before the localized tables are loaded.</summary>
    public static void ShowBuiltInStatus(INetResponse reply) => Shell.OpenWindow(WINDOW, BuiltInStatusText(reply));

    /// <summary>
    /// The built-in text of a refusal, with the folder filled in. A status without one gets the text given, or else is
    /// told by its number.
    /// </summary>
    public static string BuiltInStatusText(INetResponse reply, string? withoutText = null)
    {
        string key = $"net_sc_{reply.Sc}";
        string text = Shell.GetBuiltInText(key);
        return text != key ? StatusText(text, reply) : withoutText ?? Unknown(reply.Sc);
    }

    public static void ShowLocalizedStatus(INetResponse reply) => Shell.OpenWindow(WINDOW, LocalizedStatusText(reply));

    /// <summary>The downloaded text of a refusal, else the built-in one, with the folder filled in.</summary>
    public static string LocalizedStatusText(INetResponse reply)
    {
        string key = $"sc_{reply.Sc}";
        string text = Shell.GetLocalizedText(key);
        return text == key ? BuiltInStatusText(reply) : StatusText(text, reply);
    }

    /// <summary>The text of a refusal, with the folder filled in where a server says that it had no room.</summary>
    private static string StatusText(string text, INetResponse reply) =>
        FullFolderOf(reply) is { } folder ? string.Format(CultureInfo.InvariantCulture, text, folder) : text;

    /// <summary>Where a server could not save for want of space, when that is why it refused.</summary>
    private static string? FullFolderOf(INetResponse reply) =>
        reply is NetProtobufResponse { JsonData: var data }
        && JsonUtility.GetString(data, FULL_FOLDER) is { Length: > 0 } folder
            ? folder
            : null;

    /// <summary>A status without a text of its own is told by its number, not by the key of the missing text.</summary>
    private static string Unknown(int status) =>
        string.Format(CultureInfo.InvariantCulture, Shell.GetBuiltInText(UNKNOWN_STATUS), status);
}
