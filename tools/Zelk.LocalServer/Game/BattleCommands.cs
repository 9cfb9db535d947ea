using System;
using System.IO;
using System.Threading;
using Battle.Server;
using Zelk.Assets;
using Zelk.Recheck;

namespace Zelk.LocalServer;

/// <summary>Checks the battles that players report by fighting them again, over the tables on offer.</summary>
internal sealed class BattleCommands(PackedFiles files)
{
    /// <summary>The one mode of the sample game; its stages have a time limit, which bounds the work.</summary>
    private const string STORY = "Story";

    // The runner has one data source for the whole process, which may hold several servers.
    private static readonly Lock GATE = new();

    public Reply Recheck(Request request)
    {
        if (request.Text("mode") != STORY)
            return new Reply(Status.BadRequest, Reply.Json(("error", $"\"mode\" must be {STORY}.")));

        var (line, error) = Check(JsonUtility.ToString(request.Fields));
        return new Reply(error is null ? Status.Success : Status.BadRequest, JsonUtility.ToObject(line));
    }

    private Verdict Check(string record)
    {
        lock (GATE)
        {
            BattleMgr.instance.dataSource = LoadTables();
            return Rechecker.Check(record);
        }
    }

    private BattleTables LoadTables()
    {
        try
        {
            return BattleTables.Load(files.ConfigFolder);
        }
        catch (InvalidDataException error)
        {
            // Bad data would pass for the request's fault, and this is the server's.
            throw new InvalidOperationException($"The tables are unusable: {error.Message}", error);
        }
    }
}
