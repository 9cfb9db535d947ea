using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>A picture that quads are drawn with. Its colours have their alpha multiplied in.</summary>
public abstract class Texture(int width, int height) : Asset
{
    private static readonly HostLocal<ImageTexture> whitePixel = new(() =>
    {
        var texture = new ImageTexture(1, 1) { Name = "White" };
        texture.WriteCoverage(0, 0, 1, 1, [byte.MaxValue]);
        return texture;
    });

    /// <summary>What is drawn when neither a renderer nor its material has a texture.</summary>
    public static Texture White => whitePixel.Value;

    public int Width { get; } = width;

    public int Height { get; } = height;

    protected override void OnDestroyed() => Compositor.BackendInUse?.Release(this);
}
