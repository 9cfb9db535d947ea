namespace Zelk.UI;

/// <summary>The units that a text is read in.</summary>
internal enum TextPiece
{
    Character,
    Symbol,
    Tag,
    LineFeed,
    Control,
}
