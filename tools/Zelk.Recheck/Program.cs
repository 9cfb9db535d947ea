/*
 * Re-simulates recorded battles from the command line and turns the outcome into an exit code. Run
 * parses the options, and Check then tests the arguments, loads the tables into the shared
 * BattleMgr.instance and hands the battles to Pipeline.Run. The battles form a lazy sequence:
 * ReadLines yields lines from one path after another, and ToCheck wraps each line in a delegate
 * that gives its verdict when called. The tables must be in place before the pipeline starts,
 * since Rechecker reads them through that same instance.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using System.Linq;
using Battle.Server;
using Zelk.Engine;

namespace Zelk.Recheck;

/// <summary>Re-simulates recorded battles: one line of JSON in, one line out.</summary>
internal static class Program
{
    /// <summary>
    /// Exit code when Pipeline.Run returns false; the results have gone to the output all the same.
    /// </summary>
    private const int BAD_BATTLE = 1;
    /// <summary>
    /// Exit code of Fail, which covers bad arguments and also tables or files that cannot be read.
    /// </summary>
    private const int BAD_ARGUMENTS = 2;
    /// <summary>
    /// The largest value that --jobs accepts, itself included.
    /// </summary>
    private const int MAX_JOBS = 1024;

    /// <summary>Far longer than any battle within the limits of the re-check; nothing longer is read whole.</summary>
    private const int LONGEST_BATTLE = 1 << 22;

    /// <summary>
    /// In place of a path, this reads the input given to Run and skips the tests made on files.
    /// </summary>
    private const string STANDARD_INPUT = "-";

    /// <summary>
    /// Joined to the program's own folder, not the current one, so the default holds wherever the
    /// command is started.
    /// </summary>
    internal static string SampleTables => Path.Join(AppContext.BaseDirectory, "recheck", "tables");
    internal static string SampleBattles => Path.Join(AppContext.BaseDirectory, "recheck", "samples.jsonl");

    /// <summary>
    /// Returns the exit code and leaves the three streams open, as they belong to the caller.
    /// </summary>
    internal static int Run(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        var files = new Argument<string[]>("FILE")
        {
            Description = "A file with one battle on each line, or - for standard input.",
            Arity = ArgumentArity.OneOrMore,
        };
        // The default factory serves only when --jobs is left out; a given text goes through
        // ReadJobs. The range is tested later, in Check.
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many battles run at once.",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
            CustomParser = ReadJobs,
        };
        // Without the option its value is null, which the action below replaces with SampleTables.
        var tables = new Option<string>("--tables")
        {
            Description = "The folder of the tables. [default: those of content/tables]",
            HelpName = "DIR",
        };
        var command = new RootCommand("Re-simulates recorded battles and writes their results, in the same order.")
        {
            files, jobs, tables,
        };
        command.SetAction(parsed =>
            Check(parsed.GetRequiredValue(files), parsed.GetValue(jobs), parsed.GetValue(tables) ?? SampleTables));

        // A parse error, such as a missing FILE, ends here with the first message alone, so Check
        // only gets values that were parsed.
        var result = command.Parse(args);
        return result.Errors.Count == 0 ? result.Invoke(new() { Output = output }) : Fail(result.Errors[0].Message);

        int Check(string[] paths, int jobCount, string folder)
        {
            if (jobCount is < 1 or > MAX_JOBS)
                return Fail($"--jobs must be from 1 to {MAX_JOBS}.");
            if (paths.Where(path => path != STANDARD_INPUT).Select(Unreadable).FirstOrDefault() is { } problem)
                return Fail(problem);
            if (!Directory.Exists(folder))
            {
                const string REMEDY = "name that of the tables with --tables";
                string full = Path.GetFullPath(folder);
                // Something that exists but is no directory gets a message of its own, so that a
                // mistyped path and a file given by mistake read differently.
                return Fail(Path.Exists(folder)
                    ? $"{full} is not a folder: {REMEDY}."
                    : $"There is no folder {full}: {REMEDY}.");
            }

            try
            {
                BattleMgr.instance.dataSource = BattleTables.Load(folder);
                // SelectMany is lazy, so a file is opened only when the battles before it have
                // been drawn.
                return Pipeline.Run(paths.SelectMany(ReadLines).Select(ToCheck), output, jobCount) ? 0 : BAD_BATTLE;
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return Fail(error.Message);
            }
        }

        // The file stays open while its lines are drawn. For standard input the using variable is
        // null, so the caller's reader is not disposed. A null line stands for one that is too
        // long and is passed on to be refused, while a blank line is dropped and gets no result.
        IEnumerable<string?> ReadLines(string path)
        {
            using var file = path == STANDARD_INPUT ? null : File.OpenText(path);
            foreach (string? line in BoundedLines.Read(file ?? input, LONGEST_BATTLE))
            {
                if (line is null || !string.IsNullOrWhiteSpace(line))
                    yield return line;
            }
        }

        static Func<Verdict> ToCheck(string? line) => line is null
            ? () => Rechecker.Refuse($"The battle is longer than {LONGEST_BATTLE} characters, which none can be.")
            : () => Rechecker.Check(line);

        int Fail(string message)
        {
            errors.WriteLine(message);
            return BAD_ARGUMENTS;
        }
    }

    private static int ReadJobs(ArgumentResult result) =>
        WholeNumbers.Read<int>(result, text => $"--jobs takes a whole number, not {text}.");

    /// <summary>
    /// Why the file cannot be read as battles, or null. Only a plain file is opened: a pipe would wait for ever, and a
    /// device such as /dev/zero would never end.
    /// </summary>
    private static string? Unreadable(string path)
    {
        const string REMEDY = "name a file of battles, or - for standard input";
        // The order matters: Path.Exists is true of a folder too, so folders are told apart first,
        // and the size is asked only of a path that exists.
        return Directory.Exists(path) ? $"{path} is a folder: {REMEDY}."
            : !Path.Exists(path) ? $"There is no file {path}."
            : RegularFile.SizeOf(path) is null ? $"{path} is not a plain file: {REMEDY}."
            : null;
    }

    private static int Main(string[] args)
    {
        using var input = new StreamReader(Console.OpenStandardInput());
        // Disposing the writer flushes its buffer once Run has returned; without that the last
        // results could be lost.
        using var output = new StreamWriter(Console.OpenStandardOutput());
        return Run(args, input, output, Console.Error);
    }
}
