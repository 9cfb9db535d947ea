using System;

namespace Zelk.Engine;

/// <summary>The running app and the device under it.</summary>
public static class App
{
    public const string IDENTIFIER = "com.zelk.client";

    private const string DEVICE_ID_KEY = "DeviceId";

    public static string WritableFolder => Host.Current.Options.WritableFolder;

    public static string InstallFolder => Host.Current.Options.InstallFolder;

    public static Language Language => Host.Current.Options.Language;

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
