/*
 * Answers where the game's data goes by default and which language the user reads, and opens web
 * addresses in the browser.
 */
using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Zelk.Engine;

namespace Zelk.Desktop;

/// <summary>What the operating system knows about the user.</summary>
internal static class Machine
{
    private static readonly string[] localeVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet.
    /// </summary>
    public static string DataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zelk");

    /// <summary>
    /// A value such as zh_CN.UTF-8 gives Chinese; no value at all gives English.
    /// </summary>
    public static Language Language =>
        Locale?.StartsWith("zh", StringComparison.Ordinal) == true ? Language.Chinese : Language.English;

    /// <summary>
    /// The first variable that is not empty wins, so LC_ALL overrides LANG.
    /// </summary>
    private static string? Locale =>
        localeVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => !string.IsNullOrEmpty(name));

    public static void Browse(Uri address)
    {
        // Addresses come from servers, and the shell would just as well start a program.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
        {
            Log.Warning($"[Machine] Not a web address: {address}");
            return;
        }

        try
        {
            // Start may return null when no new process was made. Dispose lets go of the handle,
            // not of the browser.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"[Machine] No browser could open {address}: {error.Message}");
        }
    }
}
