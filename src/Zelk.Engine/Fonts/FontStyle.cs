using System;

namespace Zelk.Engine.Fonts;

/// <summary>The weight and slant that a dynamic font draws with.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
