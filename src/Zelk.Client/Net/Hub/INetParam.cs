namespace Zelk.Net;

/// <summary>Where a client connects to and how patient it is. Times are in milliseconds.</summary>
internal interface INetParam
{
    string Host { get; }

    int Port { get; }

    int ConnectTimeout { get; }

    /// <summary>
    /// The limit of each read and write, and of the wait for a blocking request's reply; also the time that a reply has
    /// before it must keep up <see cref="MinDataRate"/>.
    /// </summary>
    int DataTimeout { get; }

    /// <summary>
    /// The bytes a second that a reply must have come at, on average, once its first data time-out is over.
    /// </summary>
    int MinDataRate { get; }

    /// <summary>The attempts before the client gives up.</summary>
    int RetryCount { get; }
}
