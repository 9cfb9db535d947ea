using System;

namespace Zelk.Engine;

/// <summary>The running app and the device under it.</summary>
public static class App
{
    public const string IDENTIFIER = "com.zelk.client";

    /// <summary>The version of the program itself. Its assets have one of their own.</summary>
    public const string VERSION = "1.0.0";

    private const string DEVICE_ID_KEY = "DeviceId";

    public static string WritableFolder => Host.Current.Options.WritableFolder;

    public static string InstallFolder => Host.Current.Options.InstallFolder;

    public static Language Language => Host.Current.Options.Language;

    public static bool IsOnline => Host.Current.Options.IsOnline();

    /// <summary>A desktop has no id to give, so one is made up on first use and kept in the preferences.</summary>
    public static string DeviceId
    {
        get
        {
            if (!Preferences.Contains(DEVICE_ID_KEY))
                Preferences.SetString(DEVICE_ID_KEY, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(DEVICE_ID_KEY);
        }
    }

    public static void OpenAddress(Uri address) => Host.Current.Options.OpenAddress?.Invoke(address);

    public static void Quit() => Host.Current.Quit();
}
