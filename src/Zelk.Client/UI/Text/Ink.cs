using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>The colours that the tags read so far have stacked, and the alpha that the last alpha tag set.</summary>
internal sealed class Ink
{
    private static readonly Color mInvisible = new(0f, 0f, 0f, 0f);

    public readonly List<Color> mColors = [];
    public float mAlpha = 1f;

    public void Reset(Color bottom)
    {
        mColors.Clear();
        mColors.Add(bottom);
        mAlpha = 1f;
    }

    public void Apply(MarkupTag tag, List<Color> colors, bool premultiply)
    {
        switch (tag.Kind)
        {
            case TagKind.Alpha:
                mAlpha = tag.Color.a;
                break;
            case TagKind.PopColor when colors.Count > 1:
                colors.RemoveAt(colors.Count - 1);
                break;
            case TagKind.PushRgb when colors.Count > 0:
                Push(tag.Color with { a = colors[^1].a });
                break;
            case TagKind.PushRgba:
                Push(tag.Color);
                break;
        }

        void Push(Color color) => colors.Add(premultiply ? Color.Lerp(mInvisible, color, color.a) : color);
    }

    /// <summary>The colour to print with. Untinted text takes only the alpha of the tint.</summary>
    public Color Mix(Color tint, bool untinted)
    {
        var color = untinted ? mColors[^1] with { a = mColors[^1].a * tint.a } : tint * mColors[^1];
        float alpha = color.a * mAlpha;
        for (int i = 0; i < mColors.Count - 2; i++)
            alpha *= mColors[i].a;
        return color with { a = alpha };
    }
}
