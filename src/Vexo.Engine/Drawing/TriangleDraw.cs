namespace Vexo.Engine.Drawing;

/// <summary>Indexed triangles as a recording backend keeps them: copies of the vertices and of the indices (three per
/// triangle), the texture they sample and the blend.</summary>
public sealed record TriangleDraw(Texture Texture, Vertex[] Vertices, int[] Indices, BlendMode Blend)
{
    public int TriangleCount => Indices.Length / 3;
}
