using System;
using Zelk.Engine.Geometry;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Rendering;

/// <summary>Turns batches into pixels. Drawing into render textures may also happen between frames.</summary>
public interface IRenderBackend
{
    void BeginFrame();

    /// <summary>Directs what follows into a part (in fractions) of a texture, or of the screen for null.</summary>
    void SetTarget(RenderTexture? target, Rect viewport, in Matrix4x4 worldToClip);

    /// <summary>Fills the current viewport.</summary>
    void Clear(Color color);

    /// <summary>Draws quads: four vertices each, in order round the edge.</summary>
    void Draw(in Batch batch, ReadOnlySpan<Vertex> quads);

    void EndFrame();

    /// <summary>Frees whatever was made for a texture that is gone.</summary>
    void Release(Texture texture);

    void Release(Shader shader);
}
