/*
 * Hands camp, position and facing to the base class and adds two flags fixed at construction.
 */
namespace Battle.Server;

/// <summary>A plain <see cref="IFigureParam"/>.</summary>
public sealed class FigureParam(int camp, float posX, float posY, FaceTo faceTo, bool banHpChg, bool returnIdlePos)
    : UnitParam(camp, posX, posY, faceTo), IFigureParam
{
    public bool banHpChg { get; } = banHpChg;
    public bool returnIdlePos { get; } = returnIdlePos;
}
