namespace Battle;

/// <summary>A layer of scenery: a texture that touches the top or the bottom of the screen.</summary>
public interface ISceneSprite
{
    string path { get; }
    int width { get; }
    int height { get; }
    bool isAlignTop { get; }
}
