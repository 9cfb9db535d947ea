using System;
using System.Runtime.CompilerServices;
using Zelk.Engine;

namespace Zelk.Net;

/// <summary>An address, with the limits that were in force when it was made.</summary>
internal class NetParam(string host, int port) : INetParam
{
    private static readonly HostLocal<StrongBox<NetLimits>> defaults = new(() => new(new NetLimits()));
    private static readonly HostLocal<StrongBox<TimeProvider>> time = new(() => new(TimeProvider.System));

    private readonly NetLimits limits = Defaults;

    /// <summary>The limits of new connections. Only tests change them.</summary>
    public static NetLimits Defaults
    {
        get => defaults.Value.Value!;
        set => defaults.Value.Value = value;
    }

    /// <summary>The clock that times the replies of new connections. Only tests change it.</summary>
    public static TimeProvider Time
    {
        get => time.Value.Value!;
        set => time.Value.Value = value;
    }

    public string Host => host;

    public int Port => port;

    public int ConnectTimeout => limits.ConnectTimeout;

    public int DataTimeout => limits.DataTimeout;

    public int MinDataRate => limits.MinDataRate;

    public int RetryCount => limits.RetryCount;

    public int HeartBeatInterval => limits.HeartBeatInterval;
}
