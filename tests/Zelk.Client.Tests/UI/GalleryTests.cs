/*
 * Plays through the gallery window in a running game. Both tests log in first and then work the
 * window through its toggles and simulated input, stepping the host so that pages can build up and
 * react. The logged errors are checked along the way, so a page that fails quietly still fails the
 * test.
 */
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Tests.UI;

public sealed class GalleryTests
{
    private const string GALLERY = "Gallery/GalleryWnd";

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_page_has_its_texts_and_stands_being_dragged_and_wheeled(string language)
    {
        using var game = new GameRig($$"""{ "language": "{{language}}" }""");
        game.LogIn();
        game.Click("Gallery");
        var gallery = game.AwaitWindow(GALLERY);
        Assert.False(game.Window(GameRig.MAIN_WINDOW)!.IsLive);

        var entries = gallery.Transform.FindBelow("Menu")!.SceneObject.GetAllBelow<Toggle>();
        // Without this check an empty menu would let the loop below pass without testing a page.
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            entry.IsOn = true;
            game.Host.Step(2);
            Fling(game.Host);
            // A text that still contains "gallery_" is a key for which the language has no entry.
            Assert.DoesNotContain(gallery.SceneObject.GetAllBelow<Label>(), label => label.text.Contains("gallery_"));
            Assert.Empty(game.Host.Errors);
        }

        gallery.Close();
        // The window is given two more frames after closing, so errors raised while it goes away
        // are caught too.
        game.Host.Step(2);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_remote_picture_comes_from_the_local_server_and_a_tap_sparkles()
    {
        using var game = new GameRig();
        game.LogIn();
        game.Open(GALLERY);

        game.Get<Toggle>("Remote").IsOn = true;
        // The picture arrives after an unknown number of frames, so the test waits for the texture
        // and not for a fixed count.
        game.Host.StepUntil(() => game.Get<TextureWidget>("Picture").mainTexture is not null);

        game.Get<Toggle>("Tap").IsOn = true;
        game.Click("Target");
        var (target, sparkle) = (game.Get<Transform>("Target"), game.Get<Transform>("Stars"));
        Assert.True(Vector2.Distance(target.Position, sparkle.Position) < 0.01f);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// Drags from near the middle of the screen in four moves of (-60, 60), one frame each, so the
    /// pointer ends 240 units left and up. It then lets go, turns the wheel and leaves 20 frames
    /// for the movement to run out.
    /// </summary>
    private static void Fling(HeadlessHost host)
    {
        var point = Screen.Size / 2 + new Vector2(40, -10);
        host.Input.Press(point);
        for (int step = 0; step < 4; step++, host.Step())
            host.Input.Move(point += new Vector2(-60, 60));
        host.Input.Release(point);
        host.Input.Scroll(-3);
        host.Step(20);
    }
}
