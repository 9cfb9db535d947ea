using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>Fills a polygon with a fan of triangles round its object's origin, as for a chart of attributes.</summary>
public sealed class PolygonMesh : Component
{
    private const int CORNERS = 3;

    private Vector3[] verts = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];

    /// <summary>The texture covers a square of that size round the origin.</summary>
    public void Init(IReadOnlyList<Vector3> vertices, float size)
    {
        int length = vertices.Count * CORNERS;
        if (verts.Length != length)
            (verts, uvs, triangles) = (new Vector3[length], new Vector2[length], new int[length]);

        for (int i = 0; i < length; i++)
        {
            var (side, corner) = int.DivRem(i, CORNERS);
            verts[i] = corner == 0 ? Vector3.Zero : vertices[(side + corner - 1) % vertices.Count];
            uvs[i] = new Vector2(UvOf(verts[i].x), UvOf(verts[i].y));
            triangles[i] = i;
        }

        var mesh = SceneObject.GetOrAdd<MeshRenderer>().Mesh ??= new Mesh();
        (mesh.Positions, mesh.Uvs, mesh.Colors, mesh.Triangles) = (verts, uvs, [], triangles);

        float UvOf(float place) => Scalar.Saturate((place == 0 ? 0 : place / size) + 0.5f);
    }
}
