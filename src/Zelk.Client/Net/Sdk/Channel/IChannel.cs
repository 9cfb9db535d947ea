namespace Zelk.SDK;

/// <summary>A distribution channel's account service. It answers through its listener, on the main thread.</summary>
internal interface IChannel
{
    /// <summary>The code of the channel that the app came from.</summary>
    string ParentChannelType { get; }

    bool HasExitDialog { get; }

    void Register(IChannelListener listener);

    void ShowPrivacyDialog();

    void Initialize();

    void LogIn();

    void LogOut();

    /// <summary>May ask the player first; a yes arrives as <see cref="IChannelListener.OnExitAllowed"/>.</summary>
    void RequestExit();

    void ExitNow();

    void Report(RoleEvent what, ChannelRole role);
}
