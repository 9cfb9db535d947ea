using System;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.Device;

/// <summary>Shows web pages in the system's browser.</summary>
public static class URLHandle
{
    /// <summary>Takes only absolute http and https addresses: any other could open a file or start a program.</summary>
    public static void Open(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            App.OpenAddress(address);
        else
            ZelkDebug.LogWarning($"[URLHandle] Not a web address: {url}");
    }
}
