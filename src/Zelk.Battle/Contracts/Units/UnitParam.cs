/*
 * Keeps the constructor's values in settable properties, so later changes show through the
 * read-only interface too.
 */
namespace Battle;

/// <summary>A plain <see cref="IUnitParam"/>.</summary>
public class UnitParam(int camp, float posX, float posY, FaceTo faceTo) : IUnitParam
{
    public int camp { get; set; } = camp;
    public float posX { get; set; } = posX;
    public float posY { get; set; } = posY;
    public FaceTo faceTo { get; set; } = faceTo;
}
