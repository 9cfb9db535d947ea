using Zelk.Engine.Geometry;

namespace Zelk.Engine.Fonts;

/// <summary>A character of a dynamic font, in design pixels from the pen on the baseline, y up.</summary>
public readonly record struct DynamicGlyph(int Left, int Bottom, int Right, int Top, float Advance)
{
    /// <summary>Its place on the texture. Until it is requested, that is a transparent point.</summary>
    public Rect Uv { get; init; }

    internal bool IsOnSheet => Uv.width > 0;

    internal bool IsBlank => Left == Right;

    internal Rect AreaAt(Vector2 pen) => new(pen.x + Left, pen.y + Bottom, Right - Left, Top - Bottom);
}
