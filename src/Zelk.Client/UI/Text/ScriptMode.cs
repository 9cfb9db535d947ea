namespace Zelk.UI;

/// <summary>Whether text stands on the line, below it or above it.</summary>
internal enum ScriptMode
{
    Normal = 0,
    Subscript = 1,
    Superscript = 2,
}
