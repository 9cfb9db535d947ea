/*
 * Plays a one second fade from red to blue, packed from an SVG, through UIVideoPlayer on a
 * headless host. It reads the drawn texture to see the movie advance, then touches the screen and
 * checks when the movie closes.
 */
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Movies;
using Zelk.Engine.Rendering;
using Zelk.Engine.Widgets;
using Zelk.Tests.Assets;
using Zelk.UI;

namespace Zelk.Tests.UI.Utilities;

public sealed class UIVideoPlayerTests
{
    private const string FADE = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" data-seconds="1">
          <rect width="16" height="16"><animate attributeName="fill" from="red" to="blue" dur="1s"/></rect>
        </svg>
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_packed_movie_plays_to_its_end_unless_a_touch_may_cancel_it(bool isCancellable)
    {
        using var content = new TestContent(("art/Fade.movie", FADE));
        using var host = content.Start();
        UIVideoPlayer.Play("Fade.webp", isCancellable);
        host.Step();
        var picture = (ImageTexture)((RecordingBackend)Compositor.Backend).Batches.Single().Batch.Texture;
        Assert.True(picture.Pixels is [> 200, _, < 50, ..]);

        host.StepFor(0.85);
        // After 0.85 of the second, red is down to about 38 and blue up to about 217.
        Assert.True(picture.Pixels is [< 80, _, > 180, ..]);

        host.Input.Press(Screen.Size / 8);
        host.Step(2);
        // The movie has not yet reached its end here, so only the touch can have closed it.
        Assert.Equal(!isCancellable, MovieScreen.IsShowing);

        host.StepFor(0.2);
        Assert.False(MovieScreen.IsShowing);
        // Nothing may stay behind that would catch later touches.
        Assert.Null(WidgetInput.ObjectAt(Screen.Size / 2));
        Assert.Empty(host.Errors);
    }
}
