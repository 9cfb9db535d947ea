/*
 * Draws a sprite as one quad, or as a grid of nine when it has both a set size and borders. For
 * the grid, each axis is cut at four lines, once in local units and once in texture coordinates,
 * and a cell index picks the matching rectangle from both.
 */
using System;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Rendering;

/// <summary>Draws a sprite at its natural size, or stretched to a size between its borders.</summary>
public sealed class SpriteRenderer : Renderer
{
    private const int SLICES = 3;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The drawn size in units; null is the sprite's own.</summary>
    public Vector2? Size { get; set; }

    protected override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || Color.a <= 0)
            return;

        var style = StyleOf(list, sprite.Texture);
        var area = sprite.Area(Size ?? sprite.Size);
        if (Size is null || sprite.Border == default)
            Quad.Write(list.AddQuads(style, 1), area, sprite.Uv, Color, Transform.ToWorld);
        else
            WriteSlices(list.AddQuads(style, SLICES * SLICES), sprite, area);
    }

    private void WriteSlices(Span<Vertex> quads, Sprite sprite, Rect area)
    {
        var (border, uv, unit) = (sprite.Border, sprite.Uv, 1 / sprite.PixelsPerUnit);
        // Borders are in pixels: dividing by the pixels per unit gives lengths in the sprite's
        // space, and dividing by the texture's size gives texture coordinates.
        var x = new Cuts(area.x, area.width, border.Left * unit, border.Right * unit);
        var y = new Cuts(area.y, area.height, border.Bottom * unit, border.Top * unit);
        var texel = new Vector2(1f / sprite.Texture.Width, 1f / sprite.Texture.Height);
        // These cuts find their own fit from the texture area, so a border squeezed on screen
        // still shows its whole picture.
        var u = new Cuts(uv.x, uv.width, border.Left * texel.x, border.Right * texel.x);
        var v = new Cuts(uv.y, uv.height, border.Bottom * texel.y, border.Top * texel.y);
        for (int i = 0; i < SLICES * SLICES; i++)
        {
            var quad = quads[(i * Vertex.PER_QUAD)..];
            Quad.Write(quad, Cell(x, y, i), Cell(u, v, i), Color, Transform.ToWorld);
        }
    }

    private static Rect Cell(Cuts x, Cuts y, int index)
    {
        var (row, column) = Math.DivRem(index, SLICES);
        return new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
    }

    /// <summary>The four lines that slice one axis. Borders that do not fit shrink together.</summary>
    private readonly struct Cuts(float start, float length, float before, float after)
    {
        /// <summary>
        /// With length 3 and borders 2 and 4 the fit is 0.5, so the lines lie at 0, 1, 1 and 3 and
        /// the middle is empty. Without borders it is 0, which avoids dividing by zero.
        /// </summary>
        private float Fit => before + after > 0 ? Math.Clamp(length / (before + after), 0, 1) : 0;

        public float this[int line] => start + line switch
        {
            0 => 0,
            1 => before * Fit,
            2 => length - after * Fit,
            _ => length,
        };
    }
}
