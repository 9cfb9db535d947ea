using System;
using System.IO;

namespace Zelk.Engine.Tests.Hosting;

public sealed class HostTests
{
    private static readonly HostLocal<MemoryStream> local = new(() => new MemoryStream());

    [Fact]
    public void State_goes_with_its_host_but_preferences_stay_in_the_folder()
    {
        var folder = Directory.CreateTempSubdirectory();
        var options = new HostOptions { WritableFolder = folder.FullName };
        MemoryStream first;
        string deviceId;
        using (new HeadlessHost(options))
        {
            (first, deviceId) = (local.Value, App.DeviceId);
            Preferences.SetInt("volume", -3);
        }

        using (new HeadlessHost(options))
        {
            Assert.False(first.CanRead);
            Assert.NotSame(first, local.Value);
            Assert.Equal((deviceId, -3), (App.DeviceId, Preferences.GetInt("volume")));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_failing_log_listener_stops_neither_the_writer_nor_the_others()
    {
        using var host = new HeadlessHost();
        Log.Written += _ => throw new InvalidOperationException();

        Log.Error("first");

        Assert.Contains(nameof(HostTests), host.Errors[0].StackTrace);
    }
}
