namespace Zelk.Engine.Geometry;

/// <summary>A rectangle of whole numbers, by its lower left corner and its size.</summary>
public record struct RectInt(int x, int y, int width, int height)
{
    public int x = x;
    public int y = y;
    public int width = width;
    public int height = height;

    public readonly int XMax => x + width;
    public readonly int YMax => y + height;
}
