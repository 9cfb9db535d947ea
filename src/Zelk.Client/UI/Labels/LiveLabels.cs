using System.Collections.Generic;
using System.Linq;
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

    private LiveLabels() => DynamicFont.TextureRebuilt += OnFontChanged;

    public static LiveLabels Current => Instance.Value;

    public void Count(DynamicFont? font, int change)
    {
        if (font != null && (mFontUsage[font] = mFontUsage.GetValueOrDefault(font) + change) <= 0)
            mFontUsage.Remove(font);
    }

    // A font is rebuilt only between frames, so this never nests, and the panels refill before anything is drawn.
    private void OnFontChanged(DynamicFont font)
    {
        if (!mFontUsage.ContainsKey(font))
            return;

        var mTempLabels = mList.Where(label => label.trueTypeFont == font).ToList();
        foreach (var label in mTempLabels)
            label.Reprint();
    }
}
