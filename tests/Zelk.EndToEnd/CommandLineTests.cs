/*
 * Starts the built game, server, packer and benchmarks as separate processes and checks how they
 * report what they cannot use. Each test prepares its own temporary folder, makes it the working
 * directory where paths are relative, and runs the tool to its end with Tool.Run. Bad input must
 * give exit code 2 and one line on the error output. The last test differs: it starts the server
 * twice in one folder and compares what it announces and saves.
 */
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
    // Longer than any settings could be. It is sparse, so it takes no room on the disk.
    private const long HUGE_SETTINGS = 1 << 21;

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the files of another.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// All the bad files exist in every case, and the arguments pick the one that matters. Code 2
    /// stands for input that is refused. The last case has nothing wrong with its options, so it
    /// gets as far as the missing display and ends with 1.
    /// </summary>
    [Theory]
    [InlineData("--data . --speed 2", 2, "--speed")]
    [InlineData("--data . --settings missing.json", 2, "missing.json does not exist: name a JSON file with")]
    [InlineData("--data . --settings broken.json", 2, "broken.json: The settings are not valid JSON at line 1.")]
    [InlineData("--data . --settings list.json", 2, "list.json: The settings must be a JSON object.")]
    [InlineData("--data . --settings twice.json", 2, "twice.json: The settings are not valid JSON: they name")]
    [InlineData("--data . --settings folder.json", 2, "folder.json is a folder: name a JSON file with --settings")]
    [InlineData("--data . --settings pipe.json", 2, "pipe.json is not a plain file: name a JSON file with --settings")]
    [InlineData("--data . --settings /dev/zero", 2, "/dev/zero is not a plain file: name a JSON file with --settings")]
    [InlineData("--data . --settings huge.json", 2, "huge.json is over 1048576 bytes, which no settings are")]
    [InlineData("--data \"\"", 2, "--data needs a path: name one, or leave the option out.")]
    [InlineData("--data .", 1, "display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, int exitCode, string reason)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "broken.json"), "{ \"slbHost\": ");
        File.WriteAllText(Path.Combine(folder.FullName, "list.json"), "[]");
        File.WriteAllText(Path.Combine(folder.FullName, "twice.json"), """{ "slbPort": 1, "slbPort": 2 }""");
        folder.CreateSubdirectory("folder.json");
        // The file must be closed before the game looks at it. At 2097152 bytes it is twice the
        // limit of 1048576 that the message names.
        using (var huge = File.Create(Path.Combine(folder.FullName, "huge.json")))
            huge.SetLength(HUGE_SETTINGS);
        // Opening a pipe that nobody writes to would block, and /dev/zero has no end. Both must
        // therefore be refused by their kind, before any reading.
        var pipe = new ProcessStartInfo("mkfifo", [Path.Combine(folder.FullName, "pipe.json")]);
        Assert.Equal(0, Tool.Run(pipe).ExitCode);
        // The arguments go in as one string so that the quoted empty path of the --data "" case is
        // parsed as an empty argument. Clearing DISPLAY keeps a start that passes all the checks
        // from opening a window.
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(WindowHost).Assembly.Location}\" {arguments}")
        {
            WorkingDirectory = folder.FullName,
            Environment = { ["DISPLAY"] = null },
        };

        var result = Tool.Run(start);

        Assert.Equal(exitCode, result.ExitCode);
        // TrimEnd drops the final line feed, which would otherwise count as a second, empty line.
        // Single then fails on any extra output such as a stack trace.
        Assert.Contains(reason, Assert.Single(result.Errors.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// Naming a host without cryptSign has to end the start at once. A game that went on to connect
    /// would keep Tool.Run waiting.
    /// </summary>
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

    /// <summary>
    /// The reasons for platform and language stop where the list of values goes on, so new values
    /// do not break these cases.
    /// </summary>
    [Theory]
    [InlineData("""{ "slbPort": "abc" }""", "The setting \"slbPort\" must be a whole number.")]
    [InlineData("""{ "isDebugMode": 3 }""", "The setting \"isDebugMode\" must be true or false.")]
    [InlineData("""{ "platform": true }""", "The setting \"platform\" must be one of Android, IOS, MiniApp, Audit,")]
    [InlineData("""{ "language": "Klingon" }""", "The setting \"language\" must be one of ")]
    [InlineData("""{ "channel": 3 }""", "The setting \"channel\" must be a text in double quotes.")]
    public void A_setting_of_the_wrong_kind_is_refused_with_its_file_and_the_values_it_takes(string json, string reason)
    {
        // The command line names the file by its relative path, but the message has to begin with
        // the full one.
        string settings = Path.Combine(folder.FullName, "wrong.json");
        File.WriteAllText(settings, json);
        var start = new ProcessStartInfo(
            "dotnet", [typeof(WindowHost).Assembly.Location, "--data", ".", "--settings", "wrong.json"])
        {
            WorkingDirectory = folder.FullName,
        };

        var result = Tool.Run(start);

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith($"{settings}: {reason}", Assert.Single(result.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_version_that_clients_cannot_compare_is_not_packed()
    {
        // The arguments are given as a list, so "1.0.1 beta" arrives as one value despite its
        // space.
        var pack = new ProcessStartInfo(
            "dotnet", [typeof(ContentPacker).Assembly.Location, "--output", folder.FullName, "--update", "1.0.1 beta"]);

        var result = Tool.Run(pack);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("no version that the game can compare", Assert.Single(result.Errors.TrimEnd().Split('\n')));
        // The version must be checked before anything is written, so a refused run leaves the
        // output folder empty.
        Assert.Empty(folder.EnumerateFileSystemInfos());
    }

    /// <summary>
    /// Each name is a data folder with one obstacle in it, placed so that the start gets as far as
    /// the step that needs that spot. {0} stands for the temporary folder. /proc takes no new files
    /// even from an administrator, so that case does not depend on who runs the tests.
    /// </summary>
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
    [InlineData("configured", "The folder {0}/configured/Config cannot be made:")]
    public void A_folder_that_the_game_cannot_write_to_is_named_in_one_line(string dataFolder, string reason)
    {
        // Files where the game wants folders.
        string[] files =
        [
            "notes.txt", "played/Data", "updated/Version", "unpacked/Temp/Unzip", "fetched/Temp", "replaced/Temp/Replaced",
            "configured/Config",
        ];
        foreach (string file in files)
        {
            string path = Path.Combine(folder.FullName, file);
            // The folders above the obstacle are made properly, so only its last part is of the
            // wrong kind.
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
        // Reasons that end in a colon or in mid-sentence give only the start of the message; the
        // check after this one makes sure that it is still a single line.
        Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, reason, folder.FullName), result.Errors);
        Assert.Single(result.Errors.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// The first value picks the tool and the second its arguments. Unlike the cases above, the
    /// reasons here are whole messages, with {0} for the temporary folder wherever a full path is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("serve", "--port abc", "--port takes a port from 0 to 65535, not abc.")]
    [InlineData("serve", "--data notes.txt",
        "The folder {0}/notes.txt/LocalServer cannot be made: {0}/notes.txt is a file, not a folder.")]
    [InlineData("serve", "--packed nowhere", "{0}/nowhere is no folder: name the packer's output with --packed.")]
    [InlineData("serve", "--data damaged",
        "{0}/damaged/LocalServer/accounts.json is damaged: mend it, or delete it to start afresh.")]
    [InlineData("pack", "--output notes.txt/game",
        "The folder {0}/notes.txt/game cannot be made: {0}/notes.txt is a file, not a folder.")]
    [InlineData("pack", "--key /nonexistent",
        "There is no plain file /nonexistent: name the PEM file of the key with --key.")]
    [InlineData("pack", "--key /dev/zero", "/dev/zero is no plain file: name the PEM file of the key with --key.")]
    [InlineData("pack", "--content /nonexistent",
        "There is no folder /nonexistent: name the folder of sources with --content.")]
    [InlineData("pack", "--content notes.txt",
        "{0}/notes.txt is no folder: name the folder of sources with --content.")]
    [InlineData("game", "--data notes.txt",
        "The folder {0}/notes.txt cannot be made: {0}/notes.txt is a file, not a folder.")]
    public void A_tool_refuses_what_it_cannot_use_in_one_line_of_its_own_words(
        string tool, string arguments, string reason)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "notes.txt"), "");
        string accounts = folder.CreateSubdirectory("damaged/LocalServer").FullName;
        // A lone brace is unfinished JSON, which makes the server's saved accounts unreadable in
        // the damaged folder.
        File.WriteAllText(Path.Combine(accounts, "accounts.json"), "{");
        // A type from each tool leads to the assembly to run; "game" takes the default branch.
        var assembly = tool switch
        {
            "serve" => typeof(LoopbackServer).Assembly,
            "pack" => typeof(ContentPacker).Assembly,
            _ => typeof(WindowHost).Assembly,
        };
        // Arguments are split at single spaces, so a case here cannot hold a value that contains
        // one.
        var start = new ProcessStartInfo("dotnet", [assembly.Location, .. arguments.Split(' ')])
        {
            WorkingDirectory = folder.FullName,
            Environment = { ["DISPLAY"] = null },
        };

        var (exitCode, errors) = Tool.Run(start);

        string expected = string.Format(CultureInfo.InvariantCulture, reason, folder.FullName);
        // The whole error output is compared, so a system message added to the tool's own words
        // fails the case. Comparing pairs shows the text as well when only the code is wrong.
        Assert.Equal((2, expected), (exitCode, errors.TrimEnd()));
    }

    /// <summary>
    /// Blanks only reach the server because the key is an item of an argument list; in a single
    /// command string they would vanish between the arguments.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("\t ")]
    public void The_server_refuses_a_signing_key_of_blanks_which_anyone_could_sign_with(string key)
    {
        var serve = new ProcessStartInfo(
            "dotnet", [typeof(LoopbackServer).Assembly.Location, "--data", ".", "--sign-key", key])
        {
            WorkingDirectory = folder.FullName,
        };

        var (exitCode, errors) = Tool.Run(serve);

        Assert.Equal(
            (2, "--sign-key needs a key that is more than blanks: give one, or leave the option out."),
            (exitCode, errors.TrimEnd()));
    }

    [Fact]
    public void The_help_names_the_tools_and_the_benchmarks_refuse_a_filter_that_matches_none()
    {
        var help = new ProcessStartInfo("dotnet", [typeof(WindowHost).Assembly.Location, "--help"])
        {
            RedirectStandardOutput = true,
        };
        // Reading to the end waits until the game closes its output, so the help must end by
        // itself and not go on to start the game.
        using (var game = Process.Start(help)!)
            Assert.Contains("./run.sh recheck, serve, pack and bench run the tools", game.StandardOutput.ReadToEnd());
        // The benchmarks are found by their place beside this test's own output folder and not
        // through a type. They must have been built in release for this test to pass.
        string benchmarks =
            Path.GetFullPath("../../Zelk.Benchmarks/release/Zelk.Benchmarks.dll", AppContext.BaseDirectory);

        var (exitCode, errors) = Tool.Run(new ProcessStartInfo("dotnet", [benchmarks, "NoSuchBenchmark"]));

        Assert.Equal(2, exitCode);
        // Only the start of the list is fixed, so benchmarks can be added after the first without
        // changing the test.
        Assert.StartsWith(
            "No benchmark is named so: give part of one of these: Battle, ",
            Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void The_server_refuses_an_empty_folder_in_one_line_instead_of_a_stack_trace()
    {
        // The list form keeps the empty string as an argument of its own, so the server sees
        // --data with an empty value and not without one.
        var serve = new ProcessStartInfo("dotnet", [typeof(LoopbackServer).Assembly.Location, "--data", ""])
        {
            WorkingDirectory = folder.FullName,
        };

        var (exitCode, errors) = Tool.Run(serve);

        Assert.Equal((2, "--data needs a path: name one, or leave the option out."), (exitCode, errors.TrimEnd()));
    }

    /// <summary>
    /// Serve runs the server until it is ready, stops it and returns its first line and its saved
    /// settings. Calling it twice in the same folder shows whether the second run takes up what the
    /// first one left.
    /// </summary>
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
            // This waits for the server's first line, which names the addresses and so the ports
            // it has taken.
            string addresses = server.StandardOutput.ReadLine()!;
            // The line that begins with Ctrl+C marks the server as ready, and the settings file is
            // read only after it. If the server ends early, ReadLine gives null and the loop stops
            // instead of hanging.
            while (server.StandardOutput.ReadLine() is { } line && !line.StartsWith("Ctrl+C", StringComparison.Ordinal))
            {
            }
            // The server is killed and gets no chance to save on its way out, so ports and key
            // must already be on disk. Waiting for the exit frees the ports before the next run
            // asks for them.
            server.Kill();
            server.WaitForExit();
            return (addresses, File.ReadAllText(Path.Combine(folder.FullName, "LocalServer/settings.json")));
        }

        var first = Serve();
        Assert.StartsWith("Serving the game at", first.Addresses, StringComparison.Ordinal);
        // Both strings of the pair must match: the same addresses, and settings that are the same
        // to the letter.
        Assert.Equal(first, Serve());
    }
}
