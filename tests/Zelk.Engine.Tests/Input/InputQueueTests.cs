/*
 * Checks that input queued before a single step is spread over the following frames, one entry of
 * the log for each frame.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;

namespace Zelk.Engine.Tests.Input;

public sealed class InputQueueTests
{
    [Fact]
    public void Input_that_arrives_within_one_frame_keeps_its_order_and_loses_nothing()
    {
        using var host = new HeadlessHost();
        List<string> seen = [];
        host.Each(FramePhase.Input, () => seen.Add(string.Concat(
            string.Concat(UserInput.Touches.Select(touch => $"{touch.Stage} by {touch.Delta.x}")),
            UserInput.TypedText,
            UserInput.WasPressed(Key.Enter) ? "Enter" : "")));

        host.Input.Press(new Vector2(10, 0));
        host.Input.Move(new Vector2(15, 0));
        host.Input.Release(new Vector2(17, 0));
        host.Input.Type("名");
        host.Input.PressKey(Key.Enter);
        host.Input.ReleaseKey(Key.Enter);
        host.Step(frames: 5);

        // The move to 15 gets no frame of its own: the release reports 17 - 10 = 7 from the press.
        // The fifth frame finds the queue empty.
        Assert.Equal(["Pressed by 0", "Released by 7", "名", "Enter", ""], seen);
    }
}
