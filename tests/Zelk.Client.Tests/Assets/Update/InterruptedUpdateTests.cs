using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using Xunit.Abstractions;
using Zelk.Assets;

namespace Zelk.Tests.Assets.Update;

/// <summary>
/// Stops the game in the middle of an update, frame after frame, as a crash would, and starts it again. The moves of
/// the installation itself, which happen within one frame, are cut one by one in <see cref="InstallationTests"/>.
/// </summary>
public sealed class InterruptedUpdateTests(ITestOutputHelper output) : IDisposable
{
    private const string ROUNDS_VARIABLE = "ZELK_UPDATE_ROUNDS";
    private const int STRIDE_DIVISOR = 4;

    private static readonly int Rounds = Environment.GetEnvironmentVariable(ROUNDS_VARIABLE) is { } text
        ? int.Parse(text, CultureInfo.InvariantCulture)
        : 1;

    private readonly UpdateRig rig = new();

    [Fact]
    public void A_game_stopped_during_an_update_starts_again_on_the_old_release_or_the_new()
    {
        // Installed downloads first, so that the update replaces files as well as adding them.
        rig.UpdateTo("2");
        string unzipped = rig.Writable(ZelkDataManager.UNZIP_TEMP_FOLDER);
        int stops = 0, midway = 0;
        for (int round = 0; round < Rounds; round++)
        {
            string old = Release(round + 2), next = Release(round + 3);
            string[] before = rig.Installed();
            rig.Content.Write($"art/Round/Added{next}.txt", next);
            rig.Publish(next);

            var newStates = new List<string[]>();
            // Densely at first, where one frame holds the most work, then further and further apart.
            for (int frames = 0; ; frames += 1 + (frames / STRIDE_DIVISOR))
            {
                rig.Check();
                rig.Answer(yes: true);
                rig.Host.Step(frames);
                if (rig.IsDone)
                    break;

                if (Directory.Exists(unzipped) && Directory.EnumerateFiles(unzipped).Any())
                    midway++;
                rig.Restart(KeepOnlyTheDisk);
                stops++;
                var running = UpdateRig.Running;
                Assert.True(running == (old, old) || running == (next, next), $"After {frames} frames: {running}");
                Assert.Equal(running.Script, VersionMgr.Instance.version);
                Assert.False(Directory.Exists(rig.Writable(Installation.REPLACED_FOLDER)));
                if (running.Script == old)
                {
                    Assert.Equal(before, rig.Installed());
                    continue;
                }

                newStates.Add(rig.Installed());
                break;
            }

            rig.Restart();
            rig.Check();
            if (!rig.IsDone)
                rig.ConfirmAndFinish();
            Assert.Equal((next, next), UpdateRig.Running);
            Assert.All(newStates, state => Assert.Equal(rig.Installed(), state));

            int asked = rig.Server.Requests;
            rig.Restart();
            rig.Check();
            Assert.Equal((true, asked), (rig.IsDone, rig.Server.Requests));
        }

        output.WriteLine($"Stopped {stops} times in {Rounds} updates, {midway} times with files unpacked.");
        Assert.True(midway >= Rounds, $"Too few stops between the first file and the last: {midway} of {stops}.");
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Leaves the next start what a killed process leaves: the files as they are, and none of them open. The old
    /// game's tasks are dropped with their files still open, so the next one works on copies.
    /// </summary>
    private void KeepOnlyTheDisk()
    {
        string data = Path.TrimEndingDirectorySeparator(rig.Writable(""));
        string copy = data + ".copy";
        // The file locks of this process would keep it from reading what its dropped tasks were writing.
        using (var copying = Process.Start("cp", ["-a", data, copy]))
        {
            copying.WaitForExit();
            Assert.Equal(0, copying.ExitCode);
        }
        Directory.Delete(data, recursive: true);
        Directory.Move(copy, data);
    }

    private static string Release(int number) => number.ToString(CultureInfo.InvariantCulture);
}
