namespace Zelk.UI;

/// <summary>What a markup tag does to the text after it.</summary>
internal enum TagKind
{
    Bold,
    Italic,
    Underline,
    Strike,
    IgnoreColor,
    Subscript,
    Superscript,
    Link,
    Alpha,
    PushRgb,
    PushRgba,
    PopColor,
}
