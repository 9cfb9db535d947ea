using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>A widget that shows text: as much of one as the controls need to know.</summary>
public abstract class Label : Widget
{
    public abstract string text { get; set; }

    public abstract int fontSize { get; set; }

    /// <summary>Whether markup in the text is obeyed or shown.</summary>
    public abstract bool supportEncoding { get; set; }

    public abstract Vector2 printedSize { get; }

    /// <summary>The gap between characters that is nearest to a point in the label's own space.</summary>
    public abstract int GetCharacterIndex(Vector2 localPosition);

    // Declared beside the other form: in a subclass it would win every call, since either vector converts to the other.
    public int GetCharacterIndex(Vector3 worldPosition) =>
        GetCharacterIndex((Vector2)Transform.PointToLocal(worldPosition));

    /// <summary>How many characters must be dropped from the start of a text for the rest to fit on one line.</summary>
    public abstract int CalculateOffsetToFit(string text);

    /// <summary>Fills the caret, which stands at <paramref name="end"/>, and the selection's highlight.</summary>
    public abstract void PrintOverlay(
        int start, int end, WidgetGeometry? caret, WidgetGeometry? highlight, Color caretColor, Color highlightColor);
}
