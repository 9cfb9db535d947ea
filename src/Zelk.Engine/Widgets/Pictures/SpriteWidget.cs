using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Widgets;

/// <summary>Shows one sprite of an atlas. Without a size of its own it starts at the sprite's.</summary>
public sealed class SpriteWidget : PictureWidget
{
    private string? reportedName;

    public Atlas? Atlas { get; set => Change(ref field, value); }

    /// <summary>The sprite's name in the atlas; an empty one shows nothing.</summary>
    public string Sprite { get; set => Change(ref field, value ?? ""); } = "";

    public override Texture? mainTexture => Atlas?.Texture;

    private protected override Picture? Picture
    {
        get
        {
            if (Atlas?.Find(Sprite) is not { } sprite)
                return null;

            float scale = Rendering.Sprite.DEFAULT_PIXELS_PER_UNIT / sprite.PixelsPerUnit;
            var (left, bottom, right, top) = sprite.Border;
            var size = new Vector2(sprite.Width, sprite.Height);
            return new Picture(sprite.Uv, size * scale, new Vector4(left, bottom, right, top) * scale);
        }
    }

    protected override void OnFill(List<Vector3> verts, List<Vector2> uvs, List<Color> cols)
    {
        if (Atlas is not null && Sprite is not "" && Sprite != reportedName && Picture is null)
            Log.Warning($"[SpriteWidget] {Transform.Path}: {Atlas.Name} has no sprite \"{reportedName = Sprite}\".");
        base.OnFill(verts, uvs, cols);
    }
}
