using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Tests.UI.Lists;

/// <summary>Keeps track of the rows of a list, and treats the list roughly.</summary>
public abstract class ListTest : ScreenTest
{
    /// <summary>Away from the middle of the screen, where mistakes between spaces would not show.</summary>
    protected static readonly Vector2 Place = new(230, -110);

    private static readonly int Rounds = int.Parse(Environment.GetEnvironmentVariable("ZELK_LIST_ROUNDS") ?? "120");

    private protected List<Row> Made { get; } = [];
    private protected List<Row> Live => [.. Made.Where(row => row.go.Active).OrderBy(row => row.Shown)];
    protected int[] Shown => [.. Live.Select(row => row.Shown)];

    protected static int[] Through(int first, int last) => [.. Enumerable.Range(first, Math.Max(last - first + 1, 0))];

    private protected Row Keep(Row row)
    {
        Made.Add(row);
        return row;
    }

    protected T NewView<T>(float width, float height, Action<T> prepare) where T : Component, new()
    {
        var view = new SceneObject("View", root.Transform);
        view.Transform.LocalPosition = Place;
        view.Add<Panel>(panel =>
            (panel.Clipping, panel.ClipRegion) = (Clipping.Soft, new Vector4(0, 0, width, height)));
        return view.Add(prepare);
    }

    /// <summary>Drags, flings, wheels, jumps and changes the count at random, and verifies after each.</summary>
    protected void Torment(Vector2 axis, Action<int> setCount, Action<float> jump, Action verify)
    {
        int[] counts = [0, 1, 2, 3, 7, 30, 30, 200, 200];
        var random = new Random(1);
        setCount(counts[^1]);
        for (int round = 0; round < Rounds; round++)
        {
            float distance = random.Next(-900, 900);
            switch (random.Next(7))
            {
                case 0: setCount(counts[random.Next(counts.Length)]); break;
                case 1: jump(distance * 3); break;
                case 2: Wheel(Place, random.Next(-5, 6)); break;
                case 3 or 4: Drag(Place, axis * distance, random.Next(1, 8)); break;
                default: Drag(Place, axis * distance, random.Next(1, 8), restFrames: 15); break;
            }
            verify();
        }
    }

    /// <summary>No entry is shown twice, and none is missing between the first and the last.</summary>
    protected void AssertGapless() =>
        Assert.Equal(Shown is [var first, ..] ? Through(first, first + Shown.Length - 1) : [], Shown);
}
