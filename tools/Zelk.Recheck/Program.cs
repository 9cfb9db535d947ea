using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using System.Linq;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>Re-simulates recorded battles: one line of JSON in, one line out.</summary>
internal static class Program
{
    private const int BAD_BATTLE = 1;
    private const int BAD_ARGUMENTS = 2;
    private const int MAX_JOBS = 1024;
    private const string STANDARD_INPUT = "-";

    internal static string SampleTables => Path.Join(AppContext.BaseDirectory, "recheck", "tables");
    internal static string SampleBattles => Path.Join(AppContext.BaseDirectory, "recheck", "samples.jsonl");

    internal static int Run(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        var files = new Argument<string[]>("FILE")
        {
            Description = "A file with one battle on each line, or - for standard input.",
            Arity = ArgumentArity.OneOrMore,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many battles run at once.",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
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

        var result = command.Parse(args);
        return result.Errors.Count == 0 ? result.Invoke(new() { Output = output }) : Fail(result.Errors[0].Message);

        int Check(string[] paths, int jobCount, string folder)
        {
            if (jobCount is < 1 or > MAX_JOBS)
                return Fail($"--jobs must be from 1 to {MAX_JOBS}.");
            if (paths.FirstOrDefault(path => path != STANDARD_INPUT && !File.Exists(path)) is { } missing)
                return Fail($"There is no file {missing}.");

            try
            {
                BattleMgr.instance.dataSource = BattleTables.Load(folder);
                return Pipeline.Run(paths.SelectMany(ReadLines), output, jobCount) ? 0 : BAD_BATTLE;
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return Fail(error.Message);
            }
        }

        IEnumerable<string> ReadLines(string path)
        {
            using var file = path == STANDARD_INPUT ? null : File.OpenText(path);
            while ((file ?? input).ReadLine() is { } line)
            {
                if (!string.IsNullOrWhiteSpace(line))
                    yield return line;
            }
        }

        int Fail(string message)
        {
            errors.WriteLine(message);
            return BAD_ARGUMENTS;
        }
    }

    private static int Main(string[] args)
    {
        using var input = new StreamReader(Console.OpenStandardInput());
        using var output = new StreamWriter(Console.OpenStandardOutput());
        return Run(args, input, output, Console.Error);
    }
}
