using System;
using System.Globalization;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>A slider for one channel of a colour.</summary>
public sealed class ModelColorEditItem : Component
{
    public const int MAX = 255;

    public Slider slider = null!;
    public Label lab = null!;

    private Action? _changeCallback;

    public byte Value { get; private set; }

    public void Init(Action? onChange) => _changeCallback = onChange;

    public void Refresh(int val)
    {
        float before = slider.Value;
        slider.Value = (float)val / MAX;

        // A slider that moved has reported the change itself; the callback must come once.
        if (slider.Value == before)
            OnChange(slider.Value);
    }

    protected override void OnCreated() => slider.Changed += OnChange;

    protected override void OnDestroyed() => _changeCallback = null;

    private void OnChange(float position)
    {
        Value = (byte)Scalar.Round(position * MAX);
        lab.text = Value.ToString(CultureInfo.InvariantCulture);
        _changeCallback?.Invoke();
    }
}
