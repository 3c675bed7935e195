namespace Gridvale.Engine.Tests;

public sealed class MeshLayoutTests : PixelFixture
{
    [Theory]
    [InlineData(new[] { 0, 1, 2, 2, 3, 0 }, 4, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 1, 0, 0, 1, 2 }, 4, new[] { 3, 1, 0, 2 })]
    [InlineData(new[] { 5, 4, 6 }, 8, new[] { 5, 4, 6 })]
    public void VerticesAreNumberedByFirstUseAndTheTrianglesStayTheSame(int[] indices, int vertices, int[] order)
    {
        var (newOrder, remapped) = GlMesh.FirstUseOrder(indices, vertices);

        Assert.Equal(order, newOrder);
        Assert.Equal(indices, remapped.Select(index => newOrder[index]));
    }

    // Past 65,536 vertices the index list needs more than 16 bits; the far corners would fold onto the first ones.
    [Theory]
    [InlineData(4)]
    [InlineData(70_000)]
    public void AMeshIsDrawnWithAllItsAttributesWhateverItsSize(int vertexCount)
    {
        NewCamera();
        var quad = Mesh.Quad();
        var filler = vertexCount - 4;
        var mesh = new Mesh
        {
            // Filler vertices sit in a corner and make triangles with no area, ahead of the quad's.
            Positions = [.. Enumerable.Repeat(new Vector3(-0.5f, -0.5f, 0), filler), .. quad.Positions],
            Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, vertexCount)],
            Uvs = [.. Enumerable.Repeat(Vector2.Zero, filler), .. quad.Uvs],
            Colours = [.. Enumerable.Repeat(Colour.White, filler), Red, Red, Red, Red],
            Indices = [.. Enumerable.Range(0, filler / 3 * 3), .. quad.Indices.Select(index => index + filler)],
        };
        var renderer = new Node("Strip").Add(new MeshRenderer { Mesh = mesh });
        renderer.Material = Material.Solid(Shader.Unlit);

        Expect(Capture(), (60, 60, Red), (140, 140, Red), (20, 20, Colour.Black));
    }
}
