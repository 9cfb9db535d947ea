namespace Zelk.Engine.Widgets;

/// <summary>What an input field takes and how it shows it.</summary>
public enum InputKind
{
    Text,

    /// <summary>Any text, shown as dots.</summary>
    Password,

    /// <summary>Digits, with a minus sign before them or without.</summary>
    Integer,
}
