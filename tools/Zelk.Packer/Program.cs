/*
 * Parses the command line into PackOptions, runs ContentPacker.Pack and turns the outcome into a
 * message and an exit code. Validators check the content folder, the key file and the version
 * during parsing, so bad arguments end with 2 before packing starts. The local Pack then makes the
 * output and cache folders, where an IOException also ends with 2. Content mistakes and file
 * errors while packing end with 1; both a finished run and one with nothing to do end with 0.
 */
using System;
using System.CommandLine;
using System.IO;
using System.Linq;
using System.Reflection;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.Packer;

/// <summary>The packer's command line. By default it packs for the game that run.sh opens.</summary>
internal static class Program
{
    private const int FAILED = 1;
    private const int BAD_ARGUMENTS = 2;

    private static int Main(string[] args)
    {
        var content = PathOption("--content", "content", "The folder of sources.");
        content.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } folder && !Directory.Exists(folder))
                result.AddError(NoSuch("folder", folder, "name the folder of sources with --content"));
        });
        var output = PathOption("--output", "artifacts/bin/Zelk.Desktop/release", "The folder of the game.");
        var cache = PathOption("--cache", "artifacts/content-cache", "Where drawn pictures and sounds are kept.");
        var key = new Option<FileInfo>("--key")
        {
            Description = "The RSA private key (PEM) that signs the packages. [default: a development key in .keys/]",
            HelpName = "FILE",
        };
        // Sees only a key named on the command line. The default path is put in after parsing, so
        // it may be missing, and SigningKey then creates the file.
        key.Validators.Add(result =>
        {
            // A pipe would wait for ever, and a device such as /dev/zero would never end.
            if (result.GetValueOrDefault<FileInfo>() is { } file && RegularFile.SizeOf(file.FullName) is null)
                result.AddError(NoSuch("plain file", file.FullName, "name the PEM file of the key with --key"));
        });
        var update = new Option<string>("--update")
        {
            Description = "Offer the content as an update to this version, and leave the installed game as it is.",
            HelpName = "VERSION",
        };
        update.Validators.Add(result =>
        {
            // ContentPacker applies the same check later but throws an ArgumentException, which
            // Pack below does not catch; checking here gives a plain message and exit code 2.
            if (ContentPacker.Unreadable(result.GetValueOrDefault<string>() ?? "") is { } problem)
                result.AddError(problem);
        });
        var command = new RootCommand("Packs the content.") { content, output, cache, key, update };
        // The one --update option sets two things: its value replaces the content's version, and
        // its presence turns on IsUpdate. Without it the version comes from the content folder.
        command.SetAction(parsed => Pack(new(parsed.GetRequiredValue(content), parsed.GetRequiredValue(output))
        {
            CacheFolder = parsed.GetValue(cache),
            KeyFile = parsed.GetValue(key)?.FullName ?? InRepository(".keys/development.pem"),
            Version = parsed.GetValue(update),
            IsUpdate = parsed.GetValue(update) is not null,
        }));

        var result = command.Parse(args);
        // Only the first error is shown. Without errors, Invoke runs the action set above and
        // passes on its exit code.
        return result.Errors.Count == 0 ? result.Invoke() : Fail(result.Errors[0].Message, BAD_ARGUMENTS);
    }

    private static Option<string> PathOption(string name, string usual, string description) =>
        new(name) { Description = description, HelpName = "DIR", DefaultValueFactory = _ => InRepository(usual) };

    /// <summary>
    /// Makes the defaults independent of the working directory by starting from the root stored in
    /// the assembly's metadata. Single throws unless exactly one RepositoryRoot entry is there, so
    /// the build must supply it.
    /// </summary>
    private static string InRepository(string path) => Path.Combine(
        typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(metadata => metadata.Key == "RepositoryRoot").Value!,
        path);

    private static int Pack(PackOptions options)
    {
        // Refused as the game refuses a folder that it cannot write to, before anything is drawn.
        try
        {
            // A null cache folder is skipped, as the cache is optional in PackOptions.
            foreach (string? folder in (string?[])[options.OutputFolder, options.CacheFolder])
                folder?.CreateWritableDir();
        }
        catch (IOException error)
        {
            return Fail(error.Message, BAD_ARGUMENTS);
        }

        try
        {
            Console.WriteLine(ContentPacker.Pack(options) ? $"Packed into {options.OutputFolder}" : "Up to date.");
            return 0;
        }
        catch (ContentException mistake)
        {
            // In this form the build and the editors take it for an error in that file.
            return Fail($"{mistake.File}: error: {mistake.Problem}", FAILED);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail($"error: {error.Message}", FAILED);
        }
    }

    /// <summary>Says that nothing of the kind stands at the path, and what to name instead.</summary>
    private static string NoSuch(string kind, string path, string remedy)
    {
        // GetFullPath throws on an empty path, so that one is shown as a pair of quotes. A path
        // that exists but is of the wrong kind, such as a file given for --content, gets the "is
        // no folder" wording.
        string shown = path == "" ? "\"\"" : Path.GetFullPath(path);
        return Path.Exists(path) ? $"{shown} is no {kind}: {remedy}." : $"There is no {kind} {shown}: {remedy}.";
    }

    /// <summary>
    /// Messages go to standard error, and the code is handed back so that callers can return it
    /// directly.
    /// </summary>
    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
