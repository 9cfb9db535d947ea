namespace Zelk.Net;

/// <summary>Where a client connects to and how patient it is. Times are in milliseconds.</summary>
internal interface INetParam
{
    string Host { get; }

    int Port { get; }

    int ConnectTimeout { get; }

    /// <summary>The limit of each read and write, and of the wait for a blocking request's reply.</summary>
    int DataTimeout { get; }

    /// <summary>The attempts before the client gives up.</summary>
    int RetryCount { get; }
}
