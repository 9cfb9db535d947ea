/*
 * Chooses between two start-up probes, each picked by its own arguments, and the table of
 * benchmarks. For the table, the filter selects classes found by reflection, and their figures go
 * to the table writer. Progress and errors go to the error stream, so standard output can be
 * redirected as a clean table.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Linq;
using Zelk.Benchmarks.Harness;

namespace Zelk.Benchmarks;

/// <summary>Runs the benchmarks and prints their table.</summary>
internal static class Program
{
    private const int BAD_ARGUMENTS = 2;

    private static int Main(string[] args) => args switch
    {
        [StartUpProbe.BARE] => StartUpProbe.OpenBareWindow(),
        [StartUpProbe.GAME, var folder] => StartUpProbe.PlayToTheMainScreen(folder),
        _ => PrintTable(args),
    };

    private static int PrintTable(string[] args)
    {
        var filter = new Argument<string>("filter")
        {
            Description = "Run only the benchmarks whose class name contains this text.",
            DefaultValueFactory = _ => "",
        };
        // Checked while parsing, so a name that matches nothing ends the program before anything
        // is measured.
        filter.Validators.Add(result =>
        {
            if (!Matching(result.GetValueOrDefault<string>()).Any())
                result.AddError($"No benchmark is named so: give part of one of these: {string.Join(", ", Names)}.");
        });
        var command = new RootCommand("Prints each figure, its floor, the ratio and the target.") { filter };
        command.SetAction(parsed => FigureTable.Write(Run(parsed.GetRequiredValue(filter)), Console.Out));

        var result = command.Parse(args);
        // Errors are handled here to print just the first message and return 2.
        if (result.Errors.Count == 0)
            return result.Invoke();

        Console.Error.WriteLine(result.Errors[0].Message);
        return BAD_ARGUMENTS;
    }

    /// <summary>
    /// The class test leaves out the interface itself, which is assignable to its own type. Ordinal
    /// order keeps the rows in the same order on each machine.
    /// </summary>
    private static IEnumerable<Type> All => typeof(Program).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
        .OrderBy(type => type.Name, StringComparer.Ordinal);

    private static IEnumerable<string> Names =>
        All.Select(type => type.Name.Replace(nameof(IBenchmark)[1..], "", StringComparison.Ordinal));

    private static IEnumerable<Type> Matching(string filter) =>
        All.Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Lazy, so a benchmark starts only when the one before has yielded its last figure. Each class
    /// needs a constructor without parameters.
    /// </summary>
    private static IEnumerable<Figure> Run(string filter)
    {
        foreach (var type in Matching(filter))
        {
            Console.Error.WriteLine($"Measuring {type.Name}...");
            foreach (var figure in ((IBenchmark)Activator.CreateInstance(type)!).Run())
                yield return figure;
        }
    }
}
