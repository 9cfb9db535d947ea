using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Shows a value from 0 to 1 by filling a picture and moving a thumb along it.</summary>
public class ProgressBar : InputHandler
{
    /// <summary>The bar whose change is being reported.</summary>
    public static ProgressBar? Current => ChangeReport<ProgressBar>.Current;

    /// <summary>With 2 or more, the value is always one of that many evenly spaced ones.</summary>
    public int Steps { get; set; }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Scalar.Saturate(value);
            if (Steps > 1)
                value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
            if (field == value)
                return;

            field = value;
            Show();
            ChangeReport<ProgressBar>.Make(this, Changed, value);
        }
    }

    /// <summary>Filled in its own fill direction, which must be a straight one for a thumb to follow.</summary>
    public PictureWidget? Foreground { get; set; }

    public Transform? Thumb { get; set; }

    public Action<float>? Changed { get; set; }

    protected override bool IsTouchable => false;

    /// <summary>Where the values 0 and 1 lie, in the space of the foreground or else the bar's own widget.</summary>
    private protected (Transform Space, Vector2 Start, Vector2 End) Track
    {
        get
        {
            var widget = Foreground ?? Get<Widget>();
            var rect = widget?.LocalRect ?? default;
            var reach = rect.Size / 2 * Foreground?.FillDirection switch
            {
                FillDirection.Left => new Vector2(-1, 0),
                FillDirection.Up => new Vector2(0, 1),
                FillDirection.Down => new Vector2(0, -1),
                _ => new Vector2(1, 0),
            };
            return (widget?.Transform ?? Transform, rect.Center - reach, rect.Center + reach);
        }
    }

    protected override void OnEnabled() => Show();

    // The track may have been resized.
    protected override void OnLateFrame() => Show();

    private void Show()
    {
        Foreground?.Fill = Value;
        if (Thumb is null)
            return;

        Foreground?.UpdateAnchors();
        var (space, start, end) = Track;
        Thumb.Position = space.PointToWorld(Vector2.Lerp(start, end, Value));
    }
}
