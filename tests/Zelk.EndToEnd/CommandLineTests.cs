using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Zelk.Desktop;
using Zelk.LocalServer;
using Zelk.Packer;

namespace Zelk.EndToEnd;

public sealed class CommandLineTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--speed 2", 2, "--speed")]
    [InlineData("--settings missing.json", 2, "missing.json")]
    [InlineData("--settings broken.json", 2, "broken.json")]
    [InlineData("", 1, "display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, int exitCode, string reason)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "broken.json"), "{ \"slbHost\": ");
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(WindowHost).Assembly.Location}\" --data . {arguments}")
        {
            WorkingDirectory = folder.FullName,
            Environment = { ["DISPLAY"] = null },
        };

        var result = Tool.Run(start);

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Contains(reason, Assert.Single(result.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_server_named_without_its_signing_key_is_refused_in_one_line_instead_of_waited_for()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "keyless.json"), """{ "slbHost": "127.0.0.1" }""");
        var start = new ProcessStartInfo(
            "dotnet", [typeof(WindowHost).Assembly.Location, "--data", ".", "--settings", "keyless.json"])
        {
            WorkingDirectory = folder.FullName,
        };

        var result = Tool.Run(start);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("cryptSign", Assert.Single(result.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_version_that_clients_cannot_compare_is_not_packed()
    {
        var pack = new ProcessStartInfo(
            "dotnet", [typeof(ContentPacker).Assembly.Location, "--output", folder.FullName, "--update", "1.0.1 beta"]);

        var result = Tool.Run(pack);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("no version that the game can compare", Assert.Single(result.Errors.TrimEnd().Split('\n')));
        Assert.Empty(folder.EnumerateFileSystemInfos());
    }

    [Theory]
    [InlineData("/proc", "The folder /proc cannot be written to.")]
    [InlineData("played", "The folder {0}/played/Data cannot be made:")]
    [InlineData("notes.txt/saves", "The folder {0}/notes.txt/saves cannot be made:")]
    [InlineData("updated", "The folder {0}/updated/Version cannot be made:")]
    [InlineData("unpacked", "The folder {0}/unpacked/Temp/Unzip cannot be made:")]
    [InlineData("fetched", "The folder {0}/fetched/Temp cannot be made:")]
    [InlineData("replaced", "The folder {0}/replaced/Temp/Replaced cannot be made:")]
    [InlineData("journaled", "The file {0}/journaled/Temp/Installing.txt cannot be written, as a folder stands in its")]
    [InlineData("pending", "The file {0}/pending/Temp/Installing.txt.tmp cannot be written, as a folder stands in its")]
    public void A_folder_that_the_game_cannot_write_to_is_named_in_one_line(string dataFolder, string reason)
    {
        // Files where the game wants folders.
        string[] files =
            ["notes.txt", "played/Data", "updated/Version", "unpacked/Temp/Unzip", "fetched/Temp", "replaced/Temp/Replaced"];
        foreach (string file in files)
        {
            string path = Path.Combine(folder.FullName, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }
        // Folders where the game wants files.
        foreach (string file in (string[])["journaled/Temp/Installing.txt", "pending/Temp/Installing.txt.tmp"])
            Directory.CreateDirectory(Path.Combine(folder.FullName, file));
        var start = new ProcessStartInfo("dotnet", [typeof(WindowHost).Assembly.Location, "--data", dataFolder])
        {
            WorkingDirectory = folder.FullName,
            Environment = { ["DISPLAY"] = null },
        };

        var result = Tool.Run(start);

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, reason, folder.FullName), result.Errors);
        Assert.Single(result.Errors.TrimEnd().Split('\n'));
    }

    [Fact]
    public void The_server_started_again_in_its_folder_takes_back_its_ports_and_its_key()
    {
        (string Addresses, string Settings) Serve()
        {
            string tool = typeof(LoopbackServer).Assembly.Location;
            var start = new ProcessStartInfo("dotnet", $"\"{tool}\" --data . --packed .")
            {
                WorkingDirectory = folder.FullName,
                RedirectStandardOutput = true,
            };
            using var server = Process.Start(start)!;
            string addresses = server.StandardOutput.ReadLine()!;
            while (server.StandardOutput.ReadLine() is { } line && !line.StartsWith("Ctrl+C", StringComparison.Ordinal))
            {
            }
            server.Kill();
            server.WaitForExit();
            return (addresses, File.ReadAllText(Path.Combine(folder.FullName, "LocalServer/settings.json")));
        }

        var first = Serve();
        Assert.StartsWith("Serving the game at", first.Addresses, StringComparison.Ordinal);
        Assert.Equal(first, Serve());
    }
}
