using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;
using Effect = Zelk.UI.StyledLabel.Effect;

namespace Zelk.UI;

/// <summary>What a label adds to its printed text: shadows, outlines, and the colours of its overlays.</summary>
internal static class LabelEffects
{
    private static readonly Vector2 MiddleOfTexture = new(0.5f, 0.5f);

    /// <summary>A shadow takes the first, an outline four, and a full outline all of them.</summary>
    private static readonly Vector2[] Directions =
        [new(1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    public static ReadOnlySpan<Vector2> DirectionsOf(Effect effect) => effect switch
    {
        Effect.Shadow => Directions.AsSpan(0, 1),
        Effect.Outline => Directions.AsSpan(0, 4),
        Effect.Outline8 => Directions,
        _ => [],
    };

    /// <summary>Applies the label's effect to the text printed from an index on.</summary>
    /// <returns>The first vertex that the last pass worked on.</returns>
    public static int Apply(StyledLabel label, List<Vector3> verts, List<Vector2> uvs, List<Color> cols, int start)
    {
        int textStart = start;
        foreach (var direction in DirectionsOf(label.effectStyle))
        {
            (start, textStart) = (textStart, verts.Count);
            CastShadow(label, verts, uvs, cols, start..textStart, direction * label.effectDistance);
        }
        return start;
    }

    /// <summary>Appends a copy of some vertices, and turns the originals into the shadow under it.</summary>
    public static void CastShadow(
        StyledLabel label, List<Vector3> verts, List<Vector2> uvs, List<Color> cols, Range text, Vector2 offset)
    {
        var shadow = ForShader(label, Faded(label, label.effectColor));
        for (int i = text.Start.Value; i < text.End.Value; i++)
        {
            verts.Add(verts[i]);
            uvs.Add(uvs[i]);
            cols.Add(cols[i]);
            verts[i] += (Vector3)offset;
            cols[i] = shadow.WithAlpha(shadow.a * cols[i].a);
        }
    }

    /// <summary>Places the bare quads of a caret or a selection, and gives them one flat colour.</summary>
    public static void FinishOverlay(UIEmojiBaseLabel label, WidgetGeometry? overlay, Color color)
    {
        if (overlay == null)
            return;

        label.ApplyOffset(overlay.Vertices, 0);
        for (int i = 0; i < overlay.Vertices.Count; i++)
        {
            overlay.Uvs.Add(MiddleOfTexture);
            overlay.Colors.Add(Faded(label, color));
        }
    }

    public static Color ForShader(StyledLabel label, Color color) =>
        label.bitmapFont is { IsPremultiplied: true } ? color * new Color(color.a, color.a, color.a) : color;

    private static Color Faded(StyledLabel label, Color color) => color.WithAlpha(color.a * label.FinalAlpha);
}
