/*
 * Scrolls a list of 100 entries and one of 100,000 under the same host, and sets the long one's
 * frame time and row objects against the short one's. Both start at their middle and have the same
 * view and cell size, so only the number of entries differs. They are measured in alternating
 * rounds, and the best round of each counts.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Benchmarks.Harness;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Benchmarks;

/// <summary>A list of labelled rows that scrolls to and fro about its middle, whatever its length.</summary>
internal sealed class ListBenchmark : IBenchmark
{
    private const int FEW = 100;
    private const int MANY = 100_000;
    private const int CELL = 64;
    private const int STEP = 40;
    private const int FRAMES_EACH_WAY = 50;
    private const int ROUNDS = 40;

    public IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject().Add<WidgetRoot>().Transform;
        new SceneObject("Camera", root).Add<EventCamera>().Camera.HalfHeight = 1;
        var (few, many) = (NewList(root, FEW), NewList(root, MANY));

        // In turns, so that a busy machine slows both alike.
        var rounds = Enumerable.Range(0, ROUNDS).Select(_ => (Few: Frame(few), Many: Frame(many))).ToList();
        // The minimum drops rounds that other work slowed down. The row objects are counted after
        // the scrolling, so rows added on the way count too.
        return
        [
            new("Scrolling 100,000 entries: a frame, against 100", rounds.Min(round => round.Many), Unit.Seconds)
            {
                Floor = rounds.Min(round => round.Few),
                AtMost = 1.2,
            },
            new("Scrolling 100,000 entries: row objects, against 100", many.Transform.ChildCount, Unit.Count)
            {
                Floor = few.Transform.ChildCount,
                AtMost = 1,
            },
        ];

        // Only the list being measured is active, or each frame would also pay for the other one.
        double Frame(LoopScrollView list)
        {
            (few.SceneObject.Active, many.SceneObject.Active) = (list == few, list == many);
            return Measure.SecondsOfRuns(3, () =>
            {
                for (int frame = 0; frame < 2 * FRAMES_EACH_WAY; frame++)
                {
                    // Fifty frames of 40 go up 2000 units, about 31 cells, and fifty go back, so
                    // each run starts from the same place and neither list drifts to an end.
                    list.MoveRelative(Vector3.Up * (frame < FRAMES_EACH_WAY ? STEP : -STEP));
                    host.Step();
                }
            }) / (2 * FRAMES_EACH_WAY);
        }
    }

    private static LoopScrollView NewList(Transform root, int entries)
    {
        var list = new SceneObject("List", root).Add<LoopScrollView>();
        (list.Panel.Clipping, list.Panel.ClipRegion) = (Clipping.Soft, new Vector4(0, 0, 800, 800));
        (list.cellHeight, list.contentOffset) = (CELL, new Vector2(400, -CELL / 2f));
        // The callback makes a row object whenever the list asks for one, so the number of
        // children shows how many rows the list really uses.
        list.Init(entries, () => new Row(new SceneObject("Row", list.Transform).Add<PlainLabel>()), entries / 2, 0.5f);
        return list;
    }

    private sealed class Row(Label label) : ILoopScrollItem
    {
        public SceneObject go => label.SceneObject;
        public int index { get; set; }
        public bool isValid { get; set; }

        public void init(int index) => label.text = $"Hero {index:D6}";
    }
}
