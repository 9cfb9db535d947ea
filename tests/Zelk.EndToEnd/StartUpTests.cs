/*
 * Starts the built game as a separate dotnet process and judges it by its output and its exit
 * code. Start builds the command with a temporary folder as the working directory, so relative
 * paths in the arguments lead there. The test class gets a new instance, and so a new folder, for
 * each test, and Dispose deletes it.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Zelk.Desktop;

namespace Zelk.EndToEnd;

public sealed class StartUpTests : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");

    private static string Game => typeof(WindowHost).Assembly.Location;

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task The_game_reaches_the_login_scene_in_its_window()
    {
        var start = Start(Game, "--data .");
        start.RedirectStandardOutput = true;
        using var game = Process.Start(start)!;
        try
        {
            // A null line means that the output has ended, so the loop stops on it too and the
            // assertion fails. The time limit holds for each line, not for the whole start.
            string? line;
            do
                line = await game.StandardOutput.ReadLineAsync().WaitAsync(patience);
            while (line?.EndsWith("=:LoginScene", StringComparison.Ordinal) == false);

            Assert.NotNull(line);
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync();
        }
    }

    [Fact]
    public void A_game_without_its_scripts_says_so_and_exits_even_with_the_log_off()
    {
        BuildOutput.CopyTo(folder.FullName);
        // The pattern takes names that go on after the prefix, such as luasrc.zip, and looks in
        // subfolders too.
        foreach (var scripts in folder.GetFiles("luasrc*", SearchOption.AllDirectories))
            scripts.Delete();
        File.WriteAllText(Path.Combine(folder.FullName, "quiet.json"), """{ "isEnableLog": false }""");

        // The bare file name is resolved in the working directory, so the copy without scripts
        // runs and not the built game.
        var (exitCode, errors) = Tool.Run(Start(Path.GetFileName(Game), "--data saved --settings quiet.json"));

        Assert.Equal(1, exitCode);
        Assert.Contains("module 'main' not found", errors);
    }

    private ProcessStartInfo Start(string assembly, string arguments) =>
        new("dotnet", $"\"{assembly}\" {arguments}") { WorkingDirectory = folder.FullName };
}
