using System;

using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>How high an object lies for the pointer: as high as it is drawn.</summary>
internal readonly record struct HitRank(int Order, int Panel, float Widget, int Nesting) : IComparable<HitRank>
{
    private const float BETWEEN = 0.5f;

    /// <summary>Without a widget, it lies just under the first widget below it, or over the one above it.</summary>
    public static HitRank Of(SceneObject subject)
    {
        if (subject.GetAbove<Panel>() is not { } panel)
            return new HitRank(int.MinValue, 0, 0, NestingOf(subject.Transform));

        float place = subject.Get<Widget>() is null && subject == panel.SceneObject
            ? -1
            : PlaceOf(subject.Get<Widget>(), panel)
                ?? PlaceOf(subject.GetBelow<Widget>(), panel) - BETWEEN
                ?? PlaceOf(subject.Transform.Parent?.SceneObject.GetAbove<Widget>(), panel) + BETWEEN
                ?? -1;
        return new HitRank(panel.Order, panel.Rank, place, NestingOf(subject.Transform));
    }

    public int CompareTo(HitRank other) =>
        (Order, Panel, Widget, Nesting).CompareTo((other.Order, other.Panel, other.Widget, other.Nesting));

    private static float? PlaceOf(Widget? widget, Panel panel)
    {
        var listed = panel.Widgets;
        return widget is not null && widget.DrawIndex < listed.Count && listed[widget.DrawIndex] == widget
            ? widget.DrawIndex
            : null;
    }

    private static int NestingOf(Transform? place) => place is null ? 0 : 1 + NestingOf(place.Parent);
}
