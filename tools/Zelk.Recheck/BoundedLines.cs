using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Zelk.Recheck;

/// <summary>Splits a text into lines, keeping no more of any one line than a bound.</summary>
internal static class BoundedLines
{
    private const int BLOCK = 1 << 16;

    /// <summary>Each line without its ending, or null for one longer than the longest, whose rest is skipped.</summary>
    public static IEnumerable<string?> Read(TextReader reader, int longest)
    {
        var block = new char[BLOCK];
        var line = new StringBuilder();
        bool isTooLong = false;
        int count;
        while ((count = reader.Read(block, 0, block.Length)) > 0)
        {
            for (int start = 0; start < count;)
            {
                int end = Array.IndexOf(block, '\n', start, count - start);
                int stop = end < 0 ? count : end;
                isTooLong |= line.Length + (stop - start) > longest;
                if (!isTooLong)
                    line.Append(block, start, stop - start);
                if (end < 0)
                    break;

                yield return isTooLong ? null : Finish(line);
                (isTooLong, start) = (false, end + 1);
                line.Clear();
            }
        }

        if (isTooLong || line.Length > 0)
            yield return isTooLong ? null : Finish(line);
    }

    private static string Finish(StringBuilder line)
    {
        if (line.Length > 0 && line[^1] == '\r')
            line.Length--;
        return line.ToString();
    }
}
