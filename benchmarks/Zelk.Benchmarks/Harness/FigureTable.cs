/*
 * Turns each figure into five cells of text, pads every column to its widest cell and writes the
 * rows. All figures are gathered before the first line is written, since the widths depend on them
 * all.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Zelk.Benchmarks.Harness;

/// <summary>Writes figures as a Markdown table that also reads well in a terminal.</summary>
internal static class FigureTable
{
    private const int KILOBYTE = 1024;
    private const int MEGABYTE = KILOBYTE * KILOBYTE;

    public static void Write(IEnumerable<Figure> figures, TextWriter output)
    {
        List<string[]> rows = [["figure", "measured", "floor", "ratio", "target"], .. figures.Select(Cells)];
        int[] widths = [.. rows[0].Select((_, column) => rows.Max(row => row[column].Length))];
        // Inserted only after the widths are known, as the dashes are made from them.
        rows.Insert(1, [.. widths.Select(width => new string('-', width))]);

        foreach (string[] row in rows)
            output.WriteLine($"| {string.Join(" | ", row.Select((cell, column) => cell.PadRight(widths[column])))} |");
    }

    private static string[] Cells(Figure figure) =>
    [
        figure.Name,
        Amount(figure.Value, figure.Unit),
        figure.Floor is { } floor ? Amount(floor, figure.Unit) : "",
        $"{figure.Ratio:0.00}",
        Target(figure),
    ];

    private static string Target(Figure figure)
    {
        // A figure without a target leaves its cell empty and so can't be marked as missed.
        if ((figure.AtMost ?? figure.AtLeast) is not { } limit)
            return "";

        string bound = figure.AtMost is null ? "at least" : "at most";
        // With a floor the limit is a ratio, so 1.2 prints as "1.2 x"; without one it is an amount
        // in the figure's own unit.
        string amount = figure.Floor is null ? Amount(limit, figure.Unit) : $"{limit:0.##} x";
        return $"{bound} {amount}{(figure.IsMissed ? ": MISSED" : "")}";
    }

    /// <summary>
    /// The arms are tried in order, so each needs only its upper bound: 0.00025 s fails the first,
    /// passes the second and prints as 250 µs.
    /// </summary>
    private static string Amount(double value, Unit unit) => (unit, value) switch
    {
        (Unit.Seconds, < 1e-6) => $"{value * 1e9:0.#} ns",
        (Unit.Seconds, < 1e-3) => $"{value * 1e6:0.##} µs",
        (Unit.Seconds, < 1) => $"{value * 1e3:0.##} ms",
        (Unit.Seconds, _) => $"{value:0.##} s",
        (Unit.Bytes, < KILOBYTE) => $"{value:0.#} B",
        (Unit.Bytes, < MEGABYTE) => $"{value / KILOBYTE:0.#} KB",
        (Unit.Bytes, _) => $"{value / MEGABYTE:0.#} MB",
        (Unit.PerSecond, _) => $"{value:#,0} /s",
        _ => $"{value:#,0.##}",
    };
}
