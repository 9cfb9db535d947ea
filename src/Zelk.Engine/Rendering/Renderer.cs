using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>A component that is drawn while enabled: by ascending order, then by its material's queue.</summary>
public abstract class Renderer : Component, IDrawable
{
    [Stored]
    private Material? material;
    private Material? ownMaterial;

    public int Order { get; set; }

    public Masking Masking { get; set; }

    /// <summary>The material in use, which others may share.</summary>
    [NotStored]
    public Material Material
    {
        get => material ?? DefaultMaterial;
        set => material = value;
    }

    int IDrawable.Layer => SceneObject.Layer;

    /// <summary>What it draws with until it is given a material.</summary>
    protected virtual Material DefaultMaterial => Material.Default;

    /// <summary>The material in use, copied first unless it already is this renderer's alone.</summary>
    public Material OwnMaterial()
    {
        if (ownMaterial is null || ownMaterial != material)
            material = ownMaterial = new Material(Material);
        return ownMaterial;
    }

    void IDrawable.Draw(DrawList list) => Draw(list);

    /// <inheritdoc cref="IDrawable.Draw"/>
    protected abstract void Draw(DrawList list);

    /// <summary>This renderer's material, order and masking with a texture; null means the material's.</summary>
    protected DrawStyle StyleOf(DrawList list, Texture? texture) =>
        new(Material, texture, Order) { Distance = list.DistanceTo(Transform.Position), Masking = Masking };

    protected override void OnEnabled() => Compositor.Add(this);

    protected override void OnDisabled() => Compositor.Remove(this);
}
