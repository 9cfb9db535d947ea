using Zelk.Engine.Fonts;

namespace Zelk.UI;

/// <summary>One emoji: its token and its sprite.</summary>
public sealed class EmojiVO(InlineSymbol symbol)
{
    public readonly InlineSymbol symbol = symbol;
}
