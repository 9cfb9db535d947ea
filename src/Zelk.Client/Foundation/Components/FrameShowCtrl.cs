using System;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Shows the frame rate in the top left corner.</summary>
public sealed class FrameShowCtrl : Component
{
    private const int FONT_SIZE = 36;

    private static readonly Rect area = new(0, 0, 200, 200);

    /// <summary>The seconds over which frames are counted.</summary>
    public float fpsMeasuringDelta = 1;

    private float timePassed;
    private int m_FrameCount;
    private int m_FPS;

    internal string Text { get; private set; } = TextOf(0);

    protected override void OnFrame()
    {
        m_FrameCount++;
        timePassed += Clock.UnscaledDelta;
        if (timePassed <= fpsMeasuringDelta)
            return;

        // The summed time is a hair off, which must not turn a steady 30 into 29.
        m_FPS = Scalar.Floor(MathF.Round(m_FrameCount / timePassed, digits: 2));
        (m_FrameCount, timePassed) = (0, 0);
        Text = TextOf(m_FPS);
    }

    protected override void OnLateFrame() => TextOverlay.Print(Text, area, FONT_SIZE, Color.White);

    private static string TextOf(int rate) => $"FPS: {rate}";
}
