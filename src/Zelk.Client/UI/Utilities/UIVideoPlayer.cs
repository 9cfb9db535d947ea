using Zelk.Assets;
using Zelk.Engine.Movies;
using Zelk.Foundation;

namespace Zelk.UI;

/// <summary>Plays movies over the whole screen.</summary>
public static class UIVideoPlayer
{
    /// <param name="fileName">The resource path of an animated WebP or GIF.</param>
    /// <param name="isInputCancle">Whether a touch ends the movie.</param>
    public static void Play(string fileName, bool isInputCancle)
    {
        var loader = AssetFileLoader.Load(fileName, null, LoaderMode.Sync);
        if (loader.ResultObj is Movie movie)
            MovieScreen.Show(movie, isInputCancle);
        else
            ZelkDebug.LogError($"[UIVideoPlayer] There is no movie at {fileName}");
        loader.Release();
    }
}
