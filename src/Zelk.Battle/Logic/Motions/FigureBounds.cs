namespace Battle.Logic.Unit;

/// <summary>The bounds of a figure: every move keeps it inside the field, though it may start outside.</summary>
internal sealed class FigureBounds(FigureUnit figure, FigureInfo info) : Bounds(
    info.body.config.rect, new Position(info.x, info.y, info.body.config.flyHeight), figure.sizeRatio, figure.faceTo)
{
    private readonly Rect limit = figure.core.rect;
    private float bodyRadius = info.body.config.radius;

    public float radius => bodyRadius * size;

    /// <summary>Takes the box, the height and the radius of another body.</summary>
    public void Refresh(FigureBody body)
    {
        Set(body.config.rect);
        SetZ(body.config.flyHeight);
        bodyRadius = body.config.radius;
    }

    protected override void OnPosChangePre(ref float x, ref float y)
    {
        x = Utility.Clamp(x, limit.x1 + radius, limit.x2 - radius);
        y = Utility.Clamp(y, limit.y1 + radius, limit.y2 - radius);
    }
}
