/*
 * Gives label tests a host, a panel and a way to add labels with known measures, and fails a test
 * that has logged errors.
 */
using System;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI;

/// <summary>Makes labels with the fixture font, their top left at the origin of a panel.</summary>
public abstract class LabelTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly Panel panel = new SceneObject().Add<Panel>();

    /// <summary>
    /// The errors are checked last, so the host is disposed even when the check fails.
    /// </summary>
    public void Dispose()
    {
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    protected T Add<T>(string text, int width = 100, int height = 100, Action<T>? prepare = null)
        where T : UIEmojiBaseLabel, new() => new SceneObject("Label", panel.Transform).Add<T>(label =>
    {
        (label.bitmapFont, label.fontSize) = (FixtureFont.Create(), FixtureFont.SIZE);
        (label.text, label.Width, label.Height, label.Pivot) = (text, width, height, Pivot.TopLeft);
        // Runs after the defaults, so a test can override the font, text, size or pivot set above.
        prepare?.Invoke(label);
    });
}
