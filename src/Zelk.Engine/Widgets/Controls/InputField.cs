using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Widgets;

/// <summary>One line of text that the user edits, shown in a label that it scrolls to keep the caret in view.</summary>
public sealed class InputField : InputHandler
{
    private const char PASSWORD_DOT = '•';
    private const float BLINK_SECONDS = 0.5f;
    private const float PLACEHOLDER_ALPHA = 0.4f;

    private readonly EditedText edited = new();
    private TextureWidget? caret;
    private TextureWidget? highlight;
    private int firstShown;
    private float lastEditTime;
    private float overlayAlpha;

    /// <summary>Without one, the first label on or below the object.</summary>
    public Label? Label { get; set; }

    /// <summary>The kind and the greatest length limit what is typed, not what is set here.</summary>
    public string Value
    {
        get => edited.Text;
        set
        {
            string before = Value;
            if (before == (value ?? ""))
                return;
            edited.Replace(value ?? "");
            Finish(before);
        }
    }

    /// <summary>Shown faintly while the field is empty and not being edited.</summary>
    public string Placeholder { get; set => Restyle(ref field, value ?? ""); } = "";

    public InputKind Kind { get; set => Restyle(ref field, value); }

    /// <summary>0 is no limit.</summary>
    public int MaxLength { get; set; }

    public Color CaretColor { get; set; } = Color.White;

    public Color SelectionColor { get; set; } = new(0.3f, 0.55f, 1, 0.45f);

    /// <summary>Shown while the field is being edited.</summary>
    public SceneObject? FocusMark { get; set; }

    /// <summary>Called when the value has really changed, whoever changed it.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called on Enter, before the default button is clicked.</summary>
    public Action<string>? Submitted { get; set; }

    public bool HasFocus { get; private set; }

    protected internal override bool TakesDrags => true;

    /// <summary>Gives it the keys, with all of its text selected.</summary>
    public void Focus()
    {
        WidgetInput.Selected = SceneObject;
        edited.SelectAll();
        Finish(Value);
    }

    protected internal override void OnSelect(bool isSelected)
    {
        // The text must not scroll away under the press that is about to place the caret.
        HasFocus = isSelected;
        edited.MoveTo(0, selects: false);
        Finish(Value);
    }

    protected internal override void OnPress(bool isDown)
    {
        if (isDown)
            FollowTouch(UserInput.IsHeld(Key.Shift));
    }

    protected internal override void OnDrag(Vector2 delta) => FollowTouch(selects: true);

    protected internal override void OnText(string text)
    {
        string before = Value;
        edited.Type(text, Kind, MaxLength);
        Finish(before);
    }

    protected internal override void OnKey(Key key)
    {
        string before = Value;
        edited.Press(key, UserInput.IsHeld(Key.Shift));
        Finish(before);
        if (key == Key.Enter)
            Submitted?.Invoke(Value);
        else if (key == Key.Escape)
            WidgetInput.Selected = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Label ??= SceneObject.GetBelow<Label>(includeInactive: true);
        if (Label is null)
            return;

        Label.supportEncoding = false;
        highlight = Overlay(Label, "Selection", Label.Depth - 1);
        caret = Overlay(Label, "Caret", Label.Depth + 1);
    }

    protected override void OnEnabled() => Show();

    // By now its anchors can tell how wide the label is.
    protected override void OnFirstFrame() => Show();

    protected override void OnLateFrame()
    {
        caret?.Alpha = (int)((Clock.UnscaledTime - lastEditTime) / BLINK_SECONDS) % 2 == 0 ? 1 : 0;

        // The label bakes its alpha into the overlays, so a field focused in a fading window must print them again.
        if (HasFocus && Label is not null && overlayAlpha != Label.FinalAlpha)
            Show();
    }

    /// <summary>A copied field brings its overlays along.</summary>
    private static TextureWidget Overlay(Label label, string name, int depth)
    {
        var holder = label.Transform.Find(name)?.SceneObject ?? new SceneObject(name, label.Transform);
        var overlay = holder.GetOrAdd<TextureWidget>();
        (overlay.FillsItself, overlay.mainTexture, overlay.Depth) = (false, Texture.White, depth);
        overlay.AnchorTo(label.Transform);
        overlay.Pivot = label.Pivot;
        return overlay;
    }

    private void Restyle<T>(ref T member, T value)
    {
        member = value;
        Show();
    }

    private void FollowTouch(bool selects)
    {
        if (Label is null || WidgetInput.CurrentTouch is not { } touch)
            return;

        edited.MoveTo(firstShown + Label.GetCharacterIndex(touch.PositionIn(Label.Transform)), selects);
        Finish(Value);
    }

    private void Finish(string before)
    {
        lastEditTime = Clock.UnscaledTime;
        Show();
        if (Value != before)
            Changed?.Invoke(Value);
    }

    private void Show()
    {
        if (Label is null || caret is null || highlight is null)
            return;

        bool showsPlaceholder = Value is "" && !HasFocus;
        Label.UpdateAnchors();
        Label.Tint = Color.White.WithAlpha(showsPlaceholder ? PLACEHOLDER_ALPHA : 1);
        Label.text = showsPlaceholder ? Placeholder : ScrollToCaret(Label);
        FocusMark?.Active = HasFocus;
        caret.Enabled = highlight.Enabled = HasFocus;
        if (!HasFocus)
            return;

        overlayAlpha = Label.FinalAlpha;
        int mark = Math.Clamp(edited.Mark - firstShown, 0, Label.text.Length);
        Label.PrintOverlay(
            mark, edited.Caret - firstShown, caret.Geometry, highlight.Geometry, CaretColor, SelectionColor);
        caret.MarkAsChanged();
        highlight.MarkAsChanged();
    }

    /// <summary>The piece of the text that fits the label and holds the caret; at rest, the first piece.</summary>
    private string ScrollToCaret(Label label)
    {
        string text = Kind == InputKind.Password ? new string(PASSWORD_DOT, Value.Length) : Value;
        int end = HasFocus ? edited.Caret : 0;
        firstShown = Math.Min(Math.Min(firstShown, end), label.CalculateOffsetToFit(text));
        firstShown = edited.Whole(firstShown + label.CalculateOffsetToFit(text[firstShown..end]), 1);
        while (end < text.Length && label.CalculateOffsetToFit(text[firstShown..edited.Whole(end + 1, 1)]) == 0)
            end = edited.Whole(end + 1, 1);
        return text[firstShown..end];
    }
}
