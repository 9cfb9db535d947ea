using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>A piece of a texture with its natural size and its border (left, bottom, right, top) in units.</summary>
internal readonly record struct Picture(Rect Uv, Vector2 Size, Vector4 Border)
{
    public Picture Flipped(bool horizontally, bool vertically)
    {
        var (uv, border) = (Uv, Border);
        if (horizontally)
            (uv.x, uv.width, border.x, border.z) = (uv.XMax, -uv.width, border.z, border.x);
        if (vertically)
            (uv.y, uv.height, border.y, border.w) = (uv.YMax, -uv.height, border.w, border.y);
        return new Picture(uv, Size, border);
    }
}
