namespace Zelk.Packer;

/// <summary>What to pack and where to put it.</summary>
/// <param name="OutputFolder">The folder of the executable that is to run on this content.</param>
public sealed record PackOptions(string ContentFolder, string OutputFolder)
{
    /// <summary>The PEM file of the RSA key that signs the packages. A missing file is made.</summary>
    public required string KeyFile { get; init; }

    /// <summary>Keeps drawn pictures and synthesised sounds. Runs at the same time may share it.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>Replaces the text of the content's version.txt.</summary>
    public string? Version { get; init; }

    /// <summary>Writes only what the servers offer, so that the installed client finds an update.</summary>
    public bool IsUpdate { get; init; }
}
