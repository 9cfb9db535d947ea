using System;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>A button that is on or off: a check box, or with a group a radio button or a tab.</summary>
public sealed class Toggle : Button
{
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                SwitchOthersOff();
            ShowMarks();
            Changed?.Invoke(value);
        }
    }

    /// <summary>An object above the toggle. Of those that name it one is on, and no click turns it off.</summary>
    public Transform? Group { get; set; }

    /// <summary>Shown while it is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Shown while it is off.</summary>
    public SceneObject? OffMark { get; set; }

    public Action<bool>? Changed { get; set; }

    protected internal override void OnClick()
    {
        IsOn = !IsOn || Group is not null;
        base.OnClick();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowMarks();
    }

    private void ShowMarks()
    {
        OnMark?.Active = IsOn;
        OffMark?.Active = !IsOn;
    }

    private void SwitchOthersOff()
    {
        foreach (var other in Group?.SceneObject.GetAllBelow<Toggle>(includeInactive: true) ?? [])
        {
            if (other != this && other.Group == Group)
                other.IsOn = false;
        }
    }
}
