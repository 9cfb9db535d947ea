namespace Zelk.Engine.Rendering;

/// <summary>Something that cameras draw between <see cref="Compositor.Add"/> and its removal.</summary>
public interface IDrawable
{
    /// <summary>Where order, queue and distance are equal, the lower id is drawn first.</summary>
    int Id { get; }

    int Layer { get; }

    /// <summary>Called for each camera that sees the layer. It must not change the scene.</summary>
    void Draw(DrawList list);
}
