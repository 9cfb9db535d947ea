/*
 * Checks what belongs to one host and what outlasts it: values kept per host, preferences on disk
 * and the log. Two hosts opened one after the other on the same writable folder stand for two runs
 * of a program. Each host is disposed before the next begins, and a test that made a folder
 * deletes it at its end.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Zelk.Engine.Tests.Hosting;

public sealed class HostTests
{
    /// <summary>
    /// The field is static, but its value belongs to the current host: each host gets a new stream,
    /// and disposing the host disposes the stream.
    /// </summary>
    private static readonly HostLocal<MemoryStream> local = new(() => new MemoryStream());
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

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
            // A disposed MemoryStream can no longer be read, which shows that the first host
            // cleaned up its value.
            Assert.False(first.CanRead);
            Assert.NotSame(first, local.Value);
            Assert.Equal((deviceId, -3), (App.DeviceId, Preferences.GetInt("volume")));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_before_the_new_device_id_is_saved()
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "Preferences.json");
        // The text breaks off inside a string, as a write cut short would leave it, so it does not
        // parse.
        const string DAMAGED = """{ "DeviceId": "5e8f""";
        File.WriteAllText(file, DAMAGED);

        using (new HeadlessHost(new HostOptions { WritableFolder = folder.FullName }))
            Assert.Contains(App.DeviceId, File.ReadAllText(file));

        string kept = Assert.Single(Directory.GetFiles(folder.FullName, "*.damaged"));
        // The name keeps the original one and adds a date and time, for example
        // Preferences.json.20300102T030405.damaged.
        Assert.Matches(@"^Preferences\.json\.\d{8}T\d{6}\.damaged$", Path.GetFileName(kept));
        Assert.Equal(DAMAGED, File.ReadAllText(kept));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Preferences_that_are_a_pipe_are_never_opened_and_the_next_change_puts_a_file_there()
    {
        var folder = Directory.CreateTempSubdirectory();
        var options = new HostOptions { WritableFolder = folder.FullName };
        string file = Path.Combine(folder.FullName, "Preferences.json");
        // Opening a pipe for reading waits until someone opens it for writing, so a careless read
        // would hang here without an error.
        using (var making = Process.Start("mkfifo", [file]))
            making.WaitForExit();

        using (new HeadlessHost(options))
        {
            // The read runs on another thread so that the test can give up on it after the time
            // limit.
            var reading = Task.Run(() => Preferences.GetInt("volume", -1));
            if (await Task.WhenAny(reading, Task.Delay(patience)) != reading)
            {
                // Lets a reader that waits on the pipe go on, so that nothing outlives the test.
                new FileStream(file, FileMode.Open, FileAccess.Write).Dispose();
                Assert.Fail("Reading the preferences waits on a pipe.");
            }
            // The pipe counts as having no preferences, so the default comes back.
            Assert.Equal(-1, await reading);
            Preferences.SetInt("volume", 3);
        }

        // A new host has nothing in memory, so the 3 can only come from a regular file that took
        // the place of the pipe.
        using (new HeadlessHost(options))
            Assert.Equal(3, Preferences.GetInt("volume"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_failing_log_listener_stops_neither_the_writer_nor_the_others()
    {
        using var host = new HeadlessHost();
        // The lambda throws for every entry, after the host has begun to collect errors.
        Log.Written += _ => throw new InvalidOperationException();

        Log.Error("first");

        // Getting here shows that the exception did not leave Log.Error, and the host has still
        // recorded an error whose stack trace leads back to this class.
        Assert.Contains(nameof(HostTests), host.Errors[0].StackTrace);
    }
}
