namespace Zelk.Engine.Fonts;

/// <summary>What tells the glyphs of a dynamic font apart.</summary>
internal readonly record struct GlyphKey(char Character, int Size, FontStyle Style);
