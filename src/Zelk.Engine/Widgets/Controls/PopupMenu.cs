/*
 * Open hangs a menu object under the list's widget root, or the topmost transform without one, and
 * measures the list's button to size and place it. AddRows fills a clipped, scrolling view with a
 * copy of the sample row for each item, and Place makes and positions the copies. A click on a row
 * closes the menu and sets the list's value, while PopupList holds the returned object and
 * destroys it in Close.
 */
using System.Linq;
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Builds the open menu of a pop-up list, over everything else and outside any clipping.</summary>
internal static class PopupMenu
{
    private const int DEPTH = 32000;

    public static SceneObject Open(PopupList list)
    {
        if (list.Row?.Get<Widget>() is not { } row || list.Get<Widget>() is not { } button)
            throw new InvalidOperationException($"{list.Transform.Path} needs a widget, and a row that has one.");

        var menu = new SceneObject("Menu", WidgetRoot.Of(list.SceneObject)?.Transform ?? list.Transform.Root);
        var screen = menu.Add<Panel>(panel => panel.Depth = DEPTH);
        Listener.Of(menu).Clicked = list.Close;

        var sides = button.GetSides(menu.Transform);
        // PopupList.Open has checked that there are items; with none, Math.Clamp would throw
        // because its upper limit is below 1.
        int rows = Math.Clamp(list.MaxRows, 1, list.Items.Count);
        var size = new Vector2(sides.width, rows * row.Height + 2 * list.Padding);
        // Y rises upwards. With the button's lower edge at -300, a menu 200 high and the screen's
        // lower edge at -360, -500 is too low, so the menu goes above.
        bool fitsBelow = sides.YMin - size.y >= screen.LocalRect.YMin;
        var center = new Vector2(sides.Center.x, fitsBelow ? sides.YMin - size.y / 2 : sides.YMax + size.y / 2);

        if (list.Background is not null)
            Place(menu, list.Background, center, size);
        AddRows(list, menu, row, center, size - Vector2.One * (2 * list.Padding));
        return menu;
    }

    private static void AddRows(PopupList list, SceneObject menu, Widget sample, Vector2 center, Vector2 size)
    {
        var view = new SceneObject("Rows", menu.Transform);
        view.Transform.LocalPosition = center;
        var panel = view.Add<Panel>();
        (panel.Depth, panel.Clipping, panel.ClipRegion) = (DEPTH + 1, Clipping.Soft, new Vector4(0, 0, size.x, size.y));
        var scroll = view.Add<ScrollView>(added => added.DragEffect = DragEffect.Momentum);

        foreach (var (index, item) in list.Items.Index())
        {
            // Counts down from the view's top edge: in a view 100 high with rows of 20, the first
            // centre is at 40 and the next at 20.
            var place = new Vector2(0, size.y / 2 - (index + 0.5f) * sample.Height);
            var row = Place(view, sample, place, new Vector2(size.x, sample.Height));
            row.GetBelow<Label>()?.text = list.TextOf(item);
            var toggle = row.Get<Toggle>()!;
            toggle.IsOn = item == list.Value;
            toggle.Clicked = () =>
            {
                // Closing first lets a Changed callback find the list closed, so that it can open
                // it again.
                list.Close();
                list.Value = item;
            };
        }
        // Relies on the rows being the view's children in the order of the items.
        if (list.Index >= 0)
            scroll.Reveal(view.Transform.Child(list.Index));
    }

    private static SceneObject Place(SceneObject parent, Widget sample, Vector2 center, Vector2 size)
    {
        var copy = WidgetTree.AddChild(parent, sample.SceneObject);
        var widget = copy.Get<Widget>()!;
        (widget.Pivot, widget.Size, copy.Transform.LocalPosition, copy.Active) = (Pivot.Center, size, center, true);
        return copy;
    }
}
