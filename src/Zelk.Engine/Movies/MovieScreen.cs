/*
 * Show builds a scene object with its own widget root, input listener, camera and picture, then
 * adds the component that drives them. Each frame Advance fits the picture to the window and moves
 * the decoder on. The end of the movie, a damaged frame or a permitted touch destroys the object,
 * and OnDestroyed then disposes the decoder.
 */
using System;
using System.IO;
using System.Runtime.CompilerServices;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Movies;

/// <summary>Shows a movie as large as fits, on black and over everything, and takes all input until it ends.</summary>
public sealed class MovieScreen : Component
{
    private const int LAYER = 31;

    private static readonly HostLocal<StrongBox<MovieScreen?>> playing = new(() => new());

    private MovieDecoder decoder = null!;
    private TextureWidget picture = null!;

    public static bool IsShowing => playing.Value.Value.Exists();

    /// <summary>Takes the place of any movie that is still playing.</summary>
    public static void Show(Movie movie, bool endsOnTouch)
    {
        var decoder = new MovieDecoder(movie);
        var root = new SceneObject(nameof(MovieScreen)) { Layer = LAYER, SurvivesSceneLoads = true };
        root.Add<WidgetRoot>();
        root.Add<Listener>().Pressed = endsOnTouch ? _ => root.Destroy() : null;

        var camera = new SceneObject("Camera", root.Transform).Add<EventCamera>().Camera;
        (camera.HalfHeight, camera.Depth, camera.LayerMask) = (1, float.MaxValue, 1 << LAYER);

        var picture = new SceneObject("Picture", root.Transform).Add<TextureWidget>();
        picture.mainTexture = decoder.Picture;

        playing.Value.Value?.SceneObject.DestroyNow();
        // The callback sets both fields because OnCreated already reads them through Advance.
        playing.Value.Value = root.Add<MovieScreen>(screen => (screen.decoder, screen.picture) = (decoder, picture));
    }

    /// <summary>
    /// The decoder starts with no time left, so advancing by 0 decodes and shows the first frame.
    /// </summary>
    protected override void OnCreated() => Advance(0);
    protected override void OnFrame() => Advance(Clock.UnscaledDelta);
    protected override void OnDestroyed() => decoder.Dispose();

    private void Advance(float seconds)
    {
        var (room, size) = (picture.Panel!.WindowSize, new Vector2(decoder.Picture.Width, decoder.Picture.Height));
        // The smaller ratio keeps the whole movie visible: 640 by 480 in a 1920 by 1080 window
        // scales by min(3, 2.25) to 1440 by 1080.
        picture.Size = size * Math.Min(room.x / size.x, room.y / size.y);
        try
        {
            if (decoder.Advance(seconds))
                return;
        }
        catch (InvalidDataException error)
        {
            Log.Exception(error);
        }
        SceneObject.Destroy();
    }
}
