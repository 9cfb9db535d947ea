using System;
using System.Collections.Generic;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>A button that shows one of several texts, and opens a menu to choose another.</summary>
public sealed class PopupList : Button
{
    private SceneObject? menu;

    /// <summary>The list whose change is being reported.</summary>
    public static PopupList? Current => ChangeReport<PopupList>.Current;

    public List<string> Items { get; set; } = [];

    /// <summary>The chosen item.</summary>
    public string Value
    {
        get;
        set
        {
            bool changes = field != value;
            field = value;
            ShowValue();
            if (changes)
                ChangeReport<PopupList>.Make(this, Changed, value);
        }
    } = "";

    /// <summary>The place of the value among the items, or -1.</summary>
    [NotStored]
    public int Index { get => Items.IndexOf(Value); set => Value = Items[value]; }

    /// <summary>Shows the value.</summary>
    public Label? Label { get; set; }

    /// <summary>An inactive sample of the menu's background.</summary>
    public Widget? Background { get; set; }

    /// <summary>An inactive sample of the menu's rows, with a label below it. The chosen row is on.</summary>
    public Toggle? Row { get; set; }

    /// <summary>A menu with more items scrolls.</summary>
    public int MaxRows { get; set; } = 8;

    /// <summary>Between the background's sides and the rows.</summary>
    public int Padding { get; set; } = 8;

    /// <summary>Turns an item into the text that is shown for it.</summary>
    public Func<string, string>? Translate { get; set; }

    public Action<string>? Changed { get; set; }

    public string ShownValue => TextOf(Value);

    public bool IsOpen => menu.Exists();

    public void Open()
    {
        if (!IsOpen && Items.Count > 0)
            menu = PopupMenu.Open(this);
    }

    public void Close()
    {
        menu?.Active = false;
        menu?.Destroy();
        menu = null;
    }

    internal string TextOf(string item) => Translate?.Invoke(item) ?? item;

    protected internal override void OnClick()
    {
        Open();
        base.OnClick();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();

        // The open menu covers the list, so no key is routed to it.
        if (UserInput.WasPressed(Key.Escape))
            Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Value is "" && Items is [var first, ..])
            Value = first;
        ShowValue();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void ShowValue() => Label?.text = ShownValue;
}
