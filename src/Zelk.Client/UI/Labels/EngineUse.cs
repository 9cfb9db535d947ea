using System;

namespace Zelk.UI;

/// <summary>One label's turn at the shared text engine, which lets go of that label's fonts at the end.</summary>
internal readonly struct EngineUse : IDisposable
{
    public static void End() => (EmojiText.bitmapFont, EmojiText.dynamicFont) = (null, null);

    public void Dispose() => End();
}
