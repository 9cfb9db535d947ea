using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Moves the vertices of one finished line to where the alignment wants them.</summary>
internal static class LineAligner
{
    public const int QUAD = 4;

    private const float JUSTIFY_FROM = 0.65f;

    /// <param name="elements">The vertices that make one element: 1, 2 or 4.</param>
    public static void AlignLine(this TextLayout layout, List<Vector3> verts, int start, float width, int elements)
    {
        var line = CollectionsMarshal.AsSpan(verts)[start..];
        float spare = layout.rectWidth - width;
        switch (layout.alignment)
        {
            case EmojiText.Alignment.Right when spare >= 0f:
                Shift(line, spare, 0f);
                break;
            case EmojiText.Alignment.Center when spare >= 0f:
                bool straddlesPixels = int.IsOddInteger(Scalar.Round(spare) + layout.rectWidth);
                Shift(line, (straddlesPixels ? spare + layout.fontScale : spare) / 2f, 0f);
                break;
            case EmojiText.Alignment.Justified when spare / 2f >= 1f && width >= JUSTIFY_FROM * layout.rectWidth:
                Spread(line, elements, layout.rectWidth / width);
                break;
        }
    }

    /// <summary>The share of a tall line's extra height that lies above its text.</summary>
    public static float ShareAbove(this EmojiText.EmojiAlignment alignment) => alignment switch
    {
        EmojiText.EmojiAlignment.Center => 0.5f,
        EmojiText.EmojiAlignment.Bottom => 1f,
        _ => 0f,
    };

    public static void LowerInTallLine(this TextLayout layout, List<Vector3> verts, int start, int end, float height)
    {
        float drop = (height - layout.finalLineHeight) * layout.emojiAlignment.ShareAbove();
        Shift(CollectionsMarshal.AsSpan(verts)[start..end], 0f, -drop);
    }

    public static void Shift(Span<Vector3> verts, float x, float y)
    {
        foreach (ref var vertex in verts)
            vertex += new Vector3(x, y, 0f);
    }

    /// <summary>Each element keeps its width; the first stays and the last ends at the right edge.</summary>
    private static void Spread(Span<Vector3> line, int elements, float stretch)
    {
        int count = line.Length / elements;
        for (int k = 1; k < count; k++)
        {
            var element = line.Slice(k * elements, elements);
            float left = element[0].x, right = element[elements / 2].x, width = right - left;
            float newLeft = float.Lerp(stretch * left, stretch * right - width, k / (count - 1f));
            for (int i = 0; i < elements; i++)
                element[i].x = MathF.Round(2 * i < elements ? newLeft : newLeft + width);
        }
    }
}
