using System;
using System.IO;
using System.Linq;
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
            var tables = LoadTables();
            BattleMgr.instance.dataSource = tables;
            long stageId = request.Number("battleParam");
            int id = stageId is > 0 and <= int.MaxValue ? (int)stageId : 0;
            // The client does not offer such a stage, and the rest are fought all the same.
            if (tables.GetStoryFault(id) is { } fault)
                return Refusal(Status.ServerError, $"Stage {id} cannot be fought on this server's tables: {fault}");
            if (tables.GetStoryConfig(id) is not { } stage || ReadSides(stageId) is not { } sides)
                return Refusal(Status.BadRequest, $"\"battleParam\" names no {StorySides.MODE} stage.");
            if (CountPlays(request.Fields.Get("actions"), stage) is { } excess)
                return Refusal(Status.BadRequest, excess);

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

    /// <summary>
    /// Why the record holds more plays than its battle could have made, or null. A fight replays at most one play of
    /// each camp at each of its steps, and the frame before the first; a record may take any other form, which the
    /// re-check judges.
    /// </summary>
    private static string? CountPlays(JsonValue actions, IPVEConfig stage)
    {
        var fights = actions.HasKey("root") ? actions.Get("root") : actions;
        if (!fights.IsArray())
            return null;

        int steps = (int)MathF.Ceiling(stage.battleTime / ServerCtrl.PROCESS_INTERVAL);
        if (fights.GetLength() > stage.monsterInfo.Count)
            return $"\"actions\" has more than the {stage.monsterInfo.Count} team fights of the stage.";
        bool isTooMany = Enumerable.Range(0, fights.GetLength()).Select(fights.Get)
            .Any(fight => Math.Max(fight.Get("main").GetLength(), fight.Get("other").GetLength()) > steps + 1);
        return isTooMany ? $"A team fight of \"actions\" holds more plays than its {steps} steps can replay." : null;
    }

    private static Reply Refusal(Status status, string error) => new(status, Json(("error", error)));

    private BattleTables LoadTables()
    {
        try
        {
            return BattleTables.Load(files.ConfigFolder, setsAsideStages: true);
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
    private static UnusableTablesException Unusable(InvalidDataException error) => new(error);
}
