using System;
using System.ComponentModel;
using System.Net.NetworkInformation;
using Zelk.Engine.Audio;
using Zelk.Engine.Scenes;

namespace Zelk.Engine;

/// <summary>What a host is told about the machine and the installation.</summary>
public sealed record HostOptions
{
    /// <summary>The folder for everything that the app saves or downloads.</summary>
    public string WritableFolder { get; init; } = "";

    /// <summary>The read-only folder that the app was installed in.</summary>
    public string InstallFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>The resources built into the app, its scenes among them.</summary>
    [Browsable(false)]
    public IAssetSource BuiltIn { get; init; } = new AssetTable();

    /// <summary>The name under which the operating system knows the app.</summary>
    public string PackageId { get; init; } = "org.zelk.client";

    public IAudioBackend Audio { get; init; } = new SilentAudio();

    public Language Language { get; init; } = Language.English;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Tells whether the device is connected to any network.</summary>
    public Func<bool> IsOnline { get; init; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Shows a web address in the user's browser.</summary>
    public Action<Uri>? OpenAddress { get; init; }
}
