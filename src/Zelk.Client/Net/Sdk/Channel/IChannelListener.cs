namespace Zelk.SDK;

/// <summary>What a channel tells the game.</summary>
internal interface IChannelListener
{
    void OnPrivacyAgreed();

    void OnPrivacyRefused();

    void OnInitialized();

    void OnInitializeFailed(string error);

    void OnLoggedIn(ChannelUser user);

    void OnLoginFailed(string error);

    /// <summary>The player chose another user in the channel's own screens.</summary>
    void OnUserSwitched(ChannelUser user);

    void OnLoggedOut();

    void OnExitAllowed();

    /// <summary>The result of anything else that the channel offers. The game uses none of it.</summary>
    void OnOtherResult(bool succeeded, string text) { }
}
