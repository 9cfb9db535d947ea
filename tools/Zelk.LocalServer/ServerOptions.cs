using System;
using System.IO;

namespace Zelk.LocalServer;

/// <summary>What a local server keeps, offers and expects.</summary>
/// <param name="WritableFolder">Accounts and roles are kept in its sub-folder "LocalServer".</param>
/// <param name="SigningKey">The key that clients sign their requests with.</param>
public sealed record ServerOptions(string WritableFolder, string SigningKey)
{
    /// <summary>Where the packer wrote its output. Without any, the server has no update and no tables.</summary>
    public string PackedFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>The game protocol's port; 0 takes the last run's in this folder when it is free, else any.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Takes a line for each request and each error, on the server's threads.</summary>
    public Action<string>? Log { get; init; }

    internal string DataFolder => Path.Combine(WritableFolder, "LocalServer");
}
