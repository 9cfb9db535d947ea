/*
 * Turns a rectangle into four vertices. The overload that takes a matrix reduces the rectangle to
 * a placed corner and two edge vectors, and the other overload writes the vertices from those.
 * Glow is set in a separate call that must come after the write, because a newly written vertex
 * has a glow of 0.
 */
using System;
using Zelk.Engine.Geometry;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Rendering;

/// <summary>Writes the four vertices of a rectangle: bottom left, top left, top right, bottom right.</summary>
public static class Quad
{
    public static void Write(Span<Vertex> quad, Rect area, Rect uv, PackedColor color, in Matrix4x4 localToWorld)
    {
        var corner = Place(area.Min, localToWorld);
        // The first two matrix rows are the images of the x and y axes without translation, so
        // only the corner is moved.
        var across = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13) * area.width;
        var up = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23) * area.height;
        Write(quad, corner, across, up, uv, color);
    }

    /// <summary>Spans the quad from its bottom left corner along two edges.</summary>
    public static void Write(Span<Vertex> quad, Vector3 corner, Vector3 across, Vector3 up, Rect uv, PackedColor color)
    {
        // The highest index goes first, so a span that is too short throws before anything is
        // written.
        quad[3] = new Vertex(corner + across, new Vector2(uv.XMax, uv.y), color);
        quad[2] = new Vertex(corner + across + up, uv.Max, color);
        quad[1] = new Vertex(corner + up, new Vector2(uv.x, uv.YMax), color);
        quad[0] = new Vertex(corner, uv.Min, color);
    }

    public static void SetGlow(Span<Vertex> quad, float glow)
    {
        foreach (ref var vertex in quad[..Vertex.PER_QUAD])
            vertex.glow = glow;
    }

    internal static Vector3 Place(Vector3 point, in Matrix4x4 matrix) =>
        System.Numerics.Vector3.Transform(point, matrix);
}
