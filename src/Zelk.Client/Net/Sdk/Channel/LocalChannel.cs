using System;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.SDK;

/// <summary>A channel on this device, with one user and no screens. It answers a frame later.</summary>
internal sealed class LocalChannel : IChannel
{
    private IChannelListener? listener;

    public string ParentChannelType => "local";

    public bool HasExitDialog => false;

    public void Register(IChannelListener listener) => this.listener = listener;

    /// <summary>It keeps and sends nothing, so there is nothing to ask the player.</summary>
    public void ShowPrivacyDialog() => Answer(game => game.OnPrivacyAgreed());

    public void Initialize() => Answer(game => game.OnInitialized());

    public void LogIn() =>
        Answer(game => game.OnLoggedIn(new ChannelUser(App.DeviceId, "Player", UniquenessUtility.GenerateGUID())));

    public void LogOut() => Answer(game => game.OnLoggedOut());

    public void RequestExit() => Answer(game => game.OnExitAllowed());

    public void ExitNow() => App.Quit();

    public void Report(RoleEvent what, ChannelRole role) =>
        ZelkDebug.Log(this, $"{what}: {role.Name}, level {role.Level}, on {role.ServerName}");

    private void Answer(Action<IChannelListener> answer)
    {
        if (listener is { } game)
            Host.Current.Post(() => answer(game));
    }
}
