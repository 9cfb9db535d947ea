using System;
using System.IO;
using System.Threading;
using Battle.Server;
using Zelk.Assets;
using Zelk.Recheck;
using static Zelk.LocalServer.Reply;

namespace Zelk.LocalServer;

/// <summary>
/// Checks the battles that players report by fighting them again, over the tables on offer. Only the seed and the plays
/// are the player's: both sides are the server's own, and a report that states other figures is refused.
/// </summary>
internal sealed class BattleCommands(PackedFiles files)
{
    // The runner has one data source for the whole process, which may hold several servers.
    private static readonly Lock GATE = new();

    public Reply Recheck(Request request)
    {
        // Its stages have a time limit, which bounds the work.
        if (request.Text("mode") != StorySides.MODE)
            return Refusal(Status.BadRequest, $"\"mode\" must be {StorySides.MODE}.");

        lock (GATE)
        {
            BattleMgr.instance.dataSource = LoadTables();
            long stageId = request.Number("battleParam");
            if (ReadSides(stageId) is not { } sides)
                return Refusal(Status.BadRequest, $"\"battleParam\" names no {StorySides.MODE} stage.");

            foreach (string side in (string[])[StorySides.ATTACKS, StorySides.DEFENDS])
            {
                if (FirstDifference.Of(request.Fields.Get(side), sides.Get(side), side) is { } difference)
                    return Refusal(Status.FiguresDiffer, difference);
            }

            var record = sides
                .Add("mode", StorySides.MODE)
                .Add("battleParam", stageId)
                .Add("seedId", request.Fields.Get("seedId"))
                .Add("actions", request.Fields.Get("actions"));
            var (line, error) = Rechecker.Check(JsonUtility.ToString(record));
            return new Reply(error is null ? Status.Success : Status.BadRequest, JsonUtility.ToObject(line));
        }
    }

    private static Reply Refusal(Status status, string error) => new(status, Json(("error", error)));

    private BattleTables LoadTables()
    {
        try
        {
            return BattleTables.Load(files.ConfigFolder);
        }
        catch (InvalidDataException error)
        {
            throw Unusable(error);
        }
    }

    private JsonValue? ReadSides(long stageId)
    {
        try
        {
            return StorySides.Read(files.ConfigFolder, stageId);
        }
        catch (InvalidDataException error)
        {
            throw Unusable(error);
        }
    }

    // Bad data would pass for the request's fault, and this is the server's.
    private static InvalidOperationException Unusable(InvalidDataException error) =>
        new($"The tables are unusable: {error.Message}", error);
}
