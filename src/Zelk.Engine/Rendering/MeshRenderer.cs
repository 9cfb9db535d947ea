namespace Zelk.Engine.Rendering;

/// <summary>Draws a mesh with its material's texture.</summary>
public sealed class MeshRenderer : Renderer
{
    private const int CORNERS = 3;

    public Mesh? Mesh { get; set; }

    protected override void Draw(DrawList list)
    {
        if (Mesh is not { } mesh)
            return;

        int triangles = mesh.Triangles.Length / CORNERS;
        var quads = list.AddQuads(StyleOf(list, null), triangles);
        var localToWorld = Transform.ToWorld;
        for (int i = 0; i < quads.Length; i++)
        {
            // A triangle is a quad that ends where it began.
            var vertex = mesh[mesh.Triangles[i / Vertex.PER_QUAD * CORNERS + i % Vertex.PER_QUAD % CORNERS]];
            quads[i] = vertex with { position = Quad.Place(vertex.position, localToWorld) };
        }
    }
}
