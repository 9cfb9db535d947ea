using System;
using System.Collections.Generic;
using System.Net.Sockets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.LocalServer;
using Zelk.Net;

namespace Zelk.Tests.Net;

/// <summary>The network layer on a headless host, with a shell that records its dialogs.</summary>
internal sealed class NetRig : INetShell, IDisposable
{
    public const string KEY = "key";
    public const string LOOPBACK = "127.0.0.1";
    public const string DEVICE = "device";

    private readonly List<Listener> servers = [];

    public NetRig()
    {
        GameSettings.Instance.cryptSign = KEY;
        var holder = new SceneObject();
        holder.Add<SeekletManager>();
        Hub = holder.Add<NetCenter>();
        Hub.Shell = this;
        Hub.OnSetBlock += Blocks.Add;
    }

    public HeadlessHost Host { get; } = new();

    public NetCenter Hub { get; }

    public List<bool> Blocks { get; } = [];

    public List<object[]> Dialogs { get; } = [];

    public int Logouts { get; private set; }

    public string DeviceId => DEVICE;

    public string Language => "en";

    public string GetBuiltInText(string key) => $"built-in {key}";

    public string GetLocalizedText(string key) => $"localized {key}";

    public void OpenWindow(string name, params object[] arguments)
    {
        Assert.Equal("Base/NetConfirmWnd", name);
        Dialogs.Add(arguments);
    }

    public void Logout() => Logouts++;

    /// <summary>Starts a server that runs the script for each connection, and points short commands at it.</summary>
    public int Serve(Action<NetworkStream> script, int port = 0)
    {
        var server = new Listener(port, log: null);
        server.Start(script);
        servers.Add(server);
        SocketPinponManager.Instance.SetAddress(LOOPBACK, server.Port);
        return server.Port;
    }

    /// <summary>Also opens the long connection to it.</summary>
    public void Connect(Action<NetworkStream> script, Action? onConnected = null) =>
        SocketIOManager.Instance.Connect(LOOPBACK, Serve(script), onConnected);

    /// <summary>Sends a command, and answers the list that its successes will be added to.</summary>
    public List<NetProtobufResponse> Send(int cmd, bool isShort = false, Action<SocketCommand>? prepare = null)
    {
        List<NetProtobufResponse> replies = [];
        SocketCommand command = isShort
            ? new SocketPinponCommand(cmd, replies.Add)
            : new SocketIOCommand(cmd, replies.Add);
        prepare?.Invoke(command);
        if (command is SocketPinponCommand shortCommand)
            SocketPinponManager.Instance.Send(shortCommand);
        else
            SocketIOManager.Instance.Send((SocketIOCommand)command);
        return replies;
    }

    public NetProtobufResponse Await(List<NetProtobufResponse> replies)
    {
        Host.StepUntil(() => replies.Count > 0);
        return Assert.Single(replies);
    }

    /// <summary>Waits for the one dialog and takes it off the screen.</summary>
    public object[] AwaitDialog()
    {
        Host.StepUntil(() => Dialogs.Count > 0);
        object[] dialog = Assert.Single(Dialogs);
        Dialogs.Clear();
        return dialog;
    }

    public void Dispose()
    {
        Host.Dispose();
        servers.ForEach(server => server.Dispose());
    }
}
