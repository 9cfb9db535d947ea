/*
 * Builds a small scene from JSON in memory: three bars that form a letter, with a line of text
 * below.
 */
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Desktop;

/// <summary>The game's initial and a greeting on a plain ground.</summary>
internal static class TitleCard
{
    /// <summary>
    /// The level bars lie 140 above and below the centre and are 80 high, so they cover y from 100
    /// to 180 and from -180 to -100, while the turned bar joins them.
    /// </summary>
    private const string TEMPLATE = """
        {
          "Camera": { "background": "#141a2e" },
          "children": [
            { "name": "Stem", "rotation": 45,
              "SpriteRenderer": { "sprite": "Bar", "size": [396, 80], "color": "#e8794a" } },
            { "name": "Top", "position": [0, 140],
              "SpriteRenderer": { "sprite": "Bar", "size": [360, 80], "color": "#f5c15c" } },
            { "name": "Bottom", "position": [0, -140],
              "SpriteRenderer": { "sprite": "Bar", "size": [360, 80], "color": "#f5c15c" } },
            { "name": "Greeting", "position": [0, -290], "SceneText": { "text": "Welcome  欢迎", "fontSize": 64 } }
          ]
        }
        """;

    public static void Show()
    {
        var assets = new AssetTable();
        // The key has to equal the "sprite" value in the template.
        assets.Add("Bar", new Sprite(Texture.White));
        new Template(nameof(TitleCard), TEMPLATE, assets).Create();
    }
}
