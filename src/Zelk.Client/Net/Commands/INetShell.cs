namespace Zelk.Net;

/// <summary>What the protocol needs of the game around it.</summary>
internal interface INetShell
{
    /// <summary>The device's stored unique id.</summary>
    string DeviceId { get; }

    /// <summary>The code of the current language.</summary>
    string Language { get; }

    /// <summary>A text of the table that is built into the app.</summary>
    string GetBuiltInText(string key);

    /// <summary>A text of the downloaded tables.</summary>
    string GetLocalizedText(string key);

    /// <summary>Opens a script window in the background, always as a new one.</summary>
    void OpenWindow(string name, params object[] arguments);

    void Logout();
}
