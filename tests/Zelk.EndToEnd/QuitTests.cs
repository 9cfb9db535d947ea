/*
 * Plays the game in this process on an empty temporary folder, connects to its server, quits once
 * connected, and expects exit code 0 and no log entry but plain information. SlowQuit holds up the
 * quit, which gives a connection cut too early the time to be reported.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Threading;
using Zelk.Desktop;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Net;

namespace Zelk.EndToEnd;

public sealed class QuitTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_quit_closes_the_connection_before_the_server_that_would_otherwise_be_reported_as_cutting_it()
    {
        // Entries may be logged from several threads, so the queue has to be a concurrent one.
        ConcurrentQueue<LogEntry> warnings = [];
        bool isConnecting = false;

        int exitCode = Desktop.Program.Play(Launch.Read(folder.FullName, settingsFile: null), () =>
        {
            // The callback can be called again while the game runs, but must connect and subscribe
            // only once.
            if (isConnecting)
                return;

            isConnecting = true;
            Log.Written += entry =>
            {
                if (entry.Level != LogLevel.Info)
                    warnings.Enqueue(entry);
            };
            new SceneObject().Add<SlowQuit>();
            var settings = GameSettings.Instance;
            SocketIOManager.Instance.Connect(settings.slbHost, settings.slbPort, () => Host.Current.Quit());
        });

        // Compared as one pair, so that a failure shows the warnings beside the exit code.
        Assert.Equal((0, ""), (exitCode, string.Join('\n', warnings)));
    }

    /// <summary>Takes its time over the quit, as a save to a slow disk would, so that a cut connection is noticed.</summary>
    private sealed class SlowQuit : Component
    {
        private static readonly TimeSpan pause = TimeSpan.FromMilliseconds(500);

        protected override void OnQuit() => Thread.Sleep(pause);
    }
}
