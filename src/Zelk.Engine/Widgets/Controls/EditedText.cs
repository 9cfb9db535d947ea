using System;
using System.Text;
using Zelk.Engine.Input;

namespace Zelk.Engine.Widgets;

/// <summary>One line of text with a caret and a selection. No edit splits a surrogate pair.</summary>
internal sealed class EditedText
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Mark { get; private set; }

    private int Start => Math.Min(Caret, Mark);

    private int End => Math.Max(Caret, Mark);

    public void Replace(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool selects)
    {
        Caret = Whole(Math.Clamp(index, 0, Text.Length), -1);
        if (!selects)
            Mark = Caret;
    }

    /// <summary>The nearest place in that direction, from the index on, that is not inside a character.</summary>
    public int Whole(int index, int direction) =>
        index > 0 && index < Text.Length && char.IsSurrogatePair(Text[index - 1], Text[index])
            ? index + direction
            : index;

    /// <summary>Puts each acceptable character in place of the selection, while there is room.</summary>
    public void Type(string typed, InputKind kind, int maxLength)
    {
        foreach (var character in typed.EnumerateRunes())
        {
            int length = Text.Length - (End - Start) + character.Utf16SequenceLength;
            if (Accepts(character, kind) && (maxLength <= 0 || length <= maxLength))
                ReplaceSelection(character.ToString());
        }
    }

    public void Press(Key key, bool selects)
    {
        bool collapses = Caret != Mark && !selects;
        switch (key)
        {
            case Key.Left: MoveTo(collapses ? Start : Beside(-1), selects); break;
            case Key.Right: MoveTo(collapses ? End : Beside(1), selects); break;
            case Key.Home or Key.Up: MoveTo(0, selects); break;
            case Key.End or Key.Down: MoveTo(Text.Length, selects); break;
            case Key.Backspace: Erase(-1); break;
            case Key.Delete: Erase(1); break;
        }
    }

    private bool Accepts(Rune character, InputKind kind)
    {
        if (kind != InputKind.Integer)
            return !Rune.IsControl(character);

        bool isBeforeSign = Text.AsSpan(End) is ['-', ..];
        return !isBeforeSign && (character.Value is >= '0' and <= '9' || character.Value == '-' && Start == 0);
    }

    private int Beside(int direction) => Whole(Caret + direction, direction);

    private void Erase(int direction)
    {
        if (Caret == Mark)
            MoveTo(Beside(direction), selects: true);
        ReplaceSelection("");
    }

    private void ReplaceSelection(string replacement)
    {
        Text = Text[..Start] + replacement + Text[End..];
        Mark = Caret = Start + replacement.Length;
    }
}
