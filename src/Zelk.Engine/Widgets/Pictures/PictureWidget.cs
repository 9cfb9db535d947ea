/*
 * Turns a piece of texture, supplied by the subclass, into quads that cover the widget's drawing
 * area. OnFill flips the picture, then takes one of two paths: a sweep round the middle for a
 * partly filled clock direction, or a grid of up to nine slices for everything else. Both add to
 * the widget's Geometry in its final colour.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>A widget that shows a piece of a texture: stretched or sliced, whole or partly filled.</summary>
public abstract class PictureWidget : Widget
{
    private const int SLICES = 3;
    private const int QUARTERS = 4;

    /// <summary>Whether a picture that has a border keeps that border's size when it is stretched.</summary>
    public bool IsSliced { get; set => Change(ref field, value); } = true;

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Scalar.Saturate(value)); } = 1;

    public FillDirection FillDirection { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    private protected abstract Picture? Picture { get; }

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        // Without a picture the size stays as it is.
        Size = Picture?.Size ?? Size;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsSized && Picture is { } picture)
            Size = picture.Size;
    }

    protected override void OnFill(List<Vector3> verts, List<Vector2> uvs, List<Color> cols)
    {
        var (left, bottom, right, top) = drawingDimensions;
        // With nothing to show it leaves before Filled is called.
        if (Picture is not { } picture || Fill == 0 || right <= left || top <= bottom)
            return;

        var area = new Rect(left, bottom, right - left, top - bottom);
        picture = picture.Flipped(FlipX, FlipY);
        // A sweep ignores the border, sliced or not; a full clock fill goes through the slices and
        // keeps it.
        if (FillDirection is FillDirection.Clockwise or FillDirection.Counterclockwise && Fill < 1)
            AddSweep(area, picture.Uv);
        else
            AddSlices(area, IsSliced ? picture : picture with { Border = Vector4.Zero });
        Filled?.Invoke(this, 0, Geometry);
    }

    private void AddSlices(Rect area, Picture picture)
    {
        var (shown, uv, border, color) = (FilledPart(area), picture.Uv, picture.Border, FinalColor);
        // Slices are laid out over the whole area and only then cut to the shown part, so a
        // partial fill uncovers the picture instead of squeezing it.
        var across = new Slicing(area.x, area.width, border.x, border.z, uv.x, uv.width, picture.Size.x);
        var up = new Slicing(area.y, area.height, border.y, border.w, uv.y, uv.height, picture.Size.y);
        for (int row = 0; row < SLICES; row++)
        {
            for (int column = 0; column < SLICES; column++)
            {
                // A slice without length is skipped: with a zero border only the middle one is
                // left, which makes a single quad.
                if (across.Cut(column, shown.XMin, shown.XMax) is { } x && up.Cut(row, shown.YMin, shown.YMax) is { } y)
                {
                    var part = new Rect(x.Start, y.Start, x.Length, y.Length);
                    Geometry.AddQuad(part, new Rect(x.UvStart, y.UvStart, x.UvLength, y.UvLength), color);
                }
            }
        }
    }

    private Rect FilledPart(Rect area) => FillDirection switch
    {
        FillDirection.Right => area with { width = area.width * Fill },
        FillDirection.Left => area with { x = area.XMax - area.width * Fill, width = area.width * Fill },
        FillDirection.Up => area with { height = area.height * Fill },
        FillDirection.Down => area with { y = area.YMax - area.height * Fill, height = area.height * Fill },
        _ => area,
    };

    /// <summary>One quad for each quarter: the middle, the quarter's start, its corner and its end.</summary>
    private void AddSweep(Rect area, Rect uv)
    {
        var color = FinalColor;
        // A fill of 0.6 is 2.4 quarters: two whole ones, then one that ends at 2.4.
        for (int quarter = 0; quarter < Fill * QUARTERS; quarter++)
        {
            float end = Math.Min(quarter + 1, Fill * QUARTERS);
            Add(Vector2.Zero);
            Add(Rim(quarter));
            // A quarter that ends before its corner repeats its end point here, so the quad
            // shrinks to a triangle.
            Add(Rim(Math.Min(quarter + 0.5f, end)));
            Add(Rim(end));
        }

        void Add(Vector2 point) =>
            Geometry.Add(area.Center + point * area.Size / 2, uv.Center + point * uv.Size / 2, color);
    }

    /// <summary>Where a clock's hand meets the square from -1 to 1 after so many quarter turns.</summary>
    private Vector2 Rim(float quarters)
    {
        // Sine gives x and cosine y, so 0 points up and 1 to the right.
        var (x, y) = float.SinCosPi(quarters / 2);
        var hand = new Vector2(FillDirection == FillDirection.Clockwise ? x : -x, y);
        // Dividing by the longer part pushes the hand out to the square: half a quarter, about
        // (0.71, 0.71), becomes the corner (1, 1).
        return hand / Math.Max(Math.Abs(x), Math.Abs(y));
    }
}
