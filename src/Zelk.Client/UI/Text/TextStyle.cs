/*
 * Holds the text style as an immutable value; After derives the next style from a tag and leaves
 * the old one as it was.
 */
namespace Zelk.UI;

/// <summary>The switches that the tags read so far have set.</summary>
internal readonly record struct TextStyle(
    ScriptMode Script, bool Bold, bool Italic, bool Underline, bool Strike, bool IgnoreColor)
{
    public bool IsSmall => Script != ScriptMode.Normal;

    /// <summary>
    /// Switches do not nest: one closing tag clears its switch however often it was opened. Script
    /// is a single value, so closing either script ends the other too.
    /// </summary>
    public TextStyle After(MarkupTag tag) => tag.Kind switch
    {
        TagKind.Bold => this with { Bold = tag.Opens },
        TagKind.Italic => this with { Italic = tag.Opens },
        TagKind.Underline => this with { Underline = tag.Opens },
        TagKind.Strike => this with { Strike = tag.Opens },
        TagKind.IgnoreColor => this with { IgnoreColor = tag.Opens },
        TagKind.Subscript => this with { Script = tag.Opens ? ScriptMode.Subscript : ScriptMode.Normal },
        TagKind.Superscript => this with { Script = tag.Opens ? ScriptMode.Superscript : ScriptMode.Normal },
        _ => this,
    };
}
