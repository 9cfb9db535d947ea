using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A starting place on the left half of the field.</summary>
internal sealed class PositionRow(Field row) : IBattleRolePos
{
    public int index { get; } = row["index"].Int();
    public float x { get; } = row["x"].Float();
    public float y { get; } = row["y"].Float();
    public bool left { get; } = row["left"].Bool();
}
