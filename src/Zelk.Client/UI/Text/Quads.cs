using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>The lists that a printer appends to. Texture coordinates and colours may be left out.</summary>
internal readonly record struct Quads(List<Vector3> Verts, List<Vector2>? Uvs = null, List<Color>? Cols = null)
{
    /// <summary>The first and last vertex lie at the height of <paramref name="from"/> and take its colour.</summary>
    public void Add(Vector2 from, Vector2 to, Vector2 uvFrom, Vector2 uvTo, Color fromColor, Color toColor, float slant)
    {
        Add(from, to, slant);
        Uvs?.AddRange(uvFrom, new Vector2(uvFrom.x, uvTo.y), uvTo, new Vector2(uvTo.x, uvFrom.y));
        Cols?.AddRange(fromColor, toColor, toColor, fromColor);
    }

    public void Add(Vector2 from, Vector2 to, float slant = 0f) => Verts.AddRange(
        new Vector3(from.x - slant, from.y, 0f),
        new Vector3(from.x + slant, to.y, 0f),
        new Vector3(to.x + slant, to.y, 0f),
        new Vector3(to.x - slant, from.y, 0f));
}
