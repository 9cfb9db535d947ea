using System;

namespace Zelk.Net;

/// <summary>What the player is told when the network fails or the server refuses.</summary>
internal static class NetDialogs
{
    private const string WINDOW = "Base/NetConfirmWnd";

    private static INetShell Shell => NetCenter.Instance.Shell;

    public static void Show(string message, Action onConfirm) => Shell.OpenWindow(WINDOW, message, onConfirm);

    public static void OfferRetry(Action retry) =>
        Shell.OpenWindow(WINDOW, Shell.GetBuiltInText("net_connect_timeout"), retry, Shell.GetBuiltInText("retry"));

    public static void OfferLogout(int status) => Show(BuiltInText(status), Shell.Logout);

    /// <summary>Short connections are used before the localized tables are loaded.</summary>
    public static void ShowBuiltInStatus(int status) => Shell.OpenWindow(WINDOW, BuiltInText(status));

    public static void ShowLocalizedStatus(int status) =>
        Shell.OpenWindow(WINDOW, Shell.GetLocalizedText($"sc_{status}"));

    private static string BuiltInText(int status) => Shell.GetBuiltInText($"net_sc_{status}");
}
