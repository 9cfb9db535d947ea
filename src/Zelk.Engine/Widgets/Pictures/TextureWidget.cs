using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>Shows a texture of its own, or nothing while it has none.</summary>
public sealed class TextureWidget : PictureWidget
{
    /// <summary>The part of the texture that is shown, in fractions from the bottom left.</summary>
    public Rect Uv { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>In texels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set => Change(ref field, value); }

    private protected override Picture? Picture =>
        (mainTexture ?? material?.Texture) is { } texture && Uv is { width: > 0, height: > 0 }
            ? new Picture(Uv, new Vector2(texture.Width, texture.Height) * Uv.Size, Border)
            : null;
}
