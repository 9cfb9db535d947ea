using System.Collections.Generic;
using System.Linq;
using Zelk.Benchmarks.Harness;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.UI;

namespace Zelk.Benchmarks;

/// <summary>Wrapping, measuring and printing a text must cost no more than its length says.</summary>
internal sealed class TextBenchmark : IBenchmark
{
    private const int SHORT = 1_000;
    private const int LONG = 10_000;
    private const string SENTENCE = "Rage builds with [ff6b6b]every[-] hit, and a [b]full bar[/b] frees the skill. ";

    public IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();

        // The first timing in a process also pays for making the code fast; a round that counts for nothing keeps
        // that cost out of both of the measured ones.
        LayoutSeconds(SHORT);
        yield return new("Layout of 10,000 characters, against 1,000", LayoutSeconds(LONG), Unit.Seconds)
        {
            Floor = LayoutSeconds(SHORT),
            AtMost = 12,
        };
    }

    private static double LayoutSeconds(int length)
    {
        var label = new SceneObject().Add<PlainLabel>();
        (label.Width, label.overflowMethod) = (600, StyledLabel.Overflow.ResizeHeight);
        label.text = string.Concat(Enumerable.Repeat(SENTENCE, length / SENTENCE.Length + 1))[..length];
        return Measure.Seconds(() =>
        {
            label.MarkAsChanged();
            label.UpdateGeometry();
        });
    }
}
