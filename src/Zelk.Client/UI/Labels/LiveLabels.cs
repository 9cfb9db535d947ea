using System.Collections.Generic;
using Zelk.Engine;
using Zelk.Engine.Fonts;

namespace Zelk.UI;

/// <summary>The enabled labels, which must print again when the texture of their font is rebuilt.</summary>
internal sealed class LiveLabels
{
    private static readonly HostLocal<LiveLabels> Instance = new(() => new LiveLabels());

    public readonly HashSet<UIEmojiBaseLabel> mList = [];

    /// <summary>How many of them use each dynamic font.</summary>
    public readonly Dictionary<DynamicFont, int> mFontUsage = [];

    private readonly List<UIEmojiBaseLabel> mTempLabels = [];

    /// <summary>
    /// How deep the rebuilds nest: asking a font for glyphs may rebuild it again, and the labels collected by then are
    /// brought up to date once, by the outermost rebuild.
    /// </summary>
    private int mFontChangedDepth;

    // Made by the first label that is enabled, so the handler is registered once, then.
    private LiveLabels() => DynamicFont.TextureRebuilt += OnFontChanged;

    public static LiveLabels Current => Instance.Value;

    public void Count(DynamicFont? font, int change)
    {
        if (font != null && (mFontUsage[font] = mFontUsage.GetValueOrDefault(font) + change) <= 0)
            mFontUsage.Remove(font);
    }

    private void OnFontChanged(DynamicFont font)
    {
        mFontChangedDepth++;
        try
        {
            foreach (var label in mList)
            {
                if (label.trueTypeFont == font && !mTempLabels.Contains(label))
                {
                    mTempLabels.Add(label);
                    label.Reprint();
                }
            }

            // A draw call copies the meshes of its widgets when it draws, so a mesh made now is what the next frame
            // shows: there is no copy of the old glyphs to refill.
            if (mFontChangedDepth == 1)
            {
                foreach (var label in mTempLabels)
                    label.UpdateGeometry();
                mTempLabels.Clear();
            }
        }
        finally
        {
            mFontChangedDepth--;
        }
    }
}
