using Zelk.EndToEnd.Kills;

namespace Zelk.EndToEnd;

/// <summary>The test assembly run as a program, for a test that needs a process of its own to kill.</summary>
internal static class Program
{
    private const int BAD_ARGUMENTS = 2;

    public static int Main(string[] args) =>
        args is [RecordSaver.COMMAND, var folder] ? RecordSaver.Run(folder) : BAD_ARGUMENTS;
}
