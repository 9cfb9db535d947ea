using System;
using System.Diagnostics;

namespace Zelk.EndToEnd;

/// <summary>A small display of its own, so that no other test shares its pointer and keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 640x360x24") { RedirectStandardOutput = true })!;

    // The server finds a free number, and tells it once it is ready.
    public VirtualDisplay() =>
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
