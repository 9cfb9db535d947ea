/*
 * Loads the texture of one scenery layer, places it against an edge of the screen and stretches it
 * to the configured size.
 */
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Battle.View.Scene;

/// <summary>One layer of scenery, stretched to its size along the top or the bottom of the screen.</summary>
internal sealed class SceneSpriteItem : Component
{
    public SpriteRenderer spriteRenderer = null!;

    public void SetOrder(int order) => spriteRenderer.Order = order;
    public void Hide() => spriteRenderer.Enabled = false;

    public void Init(ISceneSprite? sprite)
    {
        // Hidden first, so a missing sprite or a texture that fails to load leaves nothing on
        // screen.
        Hide();
        if (sprite is null)
            return;

        // Distance from the centre: with a design height of 1000, a layer 400 high moves 300 up or
        // down.
        float offset = (Screen.DESIGN_HEIGHT - sprite.height) / 2f;
        Transform.LocalPosition = new Vector3(0, sprite.isAlignTop ? offset : -offset, 0);
        spriteRenderer.Sprite = null;

        var loader = AssetFileLoader.Load(sprite.path, null, LoaderMode.Sync);
        var texture = loader.ResultObj as Texture;
        loader.Release();
        if (texture is null)
            return;

        var whole = spriteRenderer.Sprite = new Sprite(texture);
        Transform.LocalScale = new Vector3(sprite.width / whole.Size.x, sprite.height / whole.Size.y, 1);
        spriteRenderer.Enabled = true;
    }
}
