namespace Gridvale.Engine.Tests;

public sealed class BlendShapeTests
{
    [Fact]
    public void AShapeKeepsOnlyTheVerticesItMovesAndAddsThemAsTheWholeDisplacementWould()
    {
        Vector3 up = Vector3.UnitY, side = new(0.25f, 0, -0.5f);

        // A vertex whose normal alone turns is kept; a displacement shorter than the mesh leaves the rest alone.
        var shape = new BlendShape("Brow", [default, up, default, side], [default, default, side, up, default]);

        Assert.Equal([1, 2, 3], shape.Vertices!);
        Assert.Equal([up, default, side], shape.Moves);
        Assert.Equal([default, side, up], shape.Turns!);

        Vector3[] positions = [.. Enumerable.Range(0, 6).Select(i => new Vector3(i, 1, 2))];
        Vector3[] expected = [.. positions];
        Vector3[] dense = [default, up, default, side];
        for (int i = 0; i < dense.Length; i++)
        {
            expected[i] += dense[i] * 0.3f;
        }

        shape.AddMovesTo(positions, 0.3f);
        Assert.Equal(expected, positions);

        // A mesh with fewer vertices than the shape takes what falls on it.
        Vector3[] normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        shape.AddTurnsTo(normals, 0.5f);
        Assert.Equal([Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ + (side * 0.5f)], normals);

        var still = new BlendShape("Still", [default, default]);
        Assert.Empty(still.Vertices!);
        Assert.Null(still.Turns);

        // One that moves nearly every vertex keeps them all, without places, and adds them just the same.
        Vector3[] most = [up, side, default, up, side, up, side, up];
        var broad = new BlendShape("Broad", most);
        Assert.Null(broad.Vertices);
        Vector3[] moved = [.. positions], wanted = [.. positions];
        for (int i = 0; i < wanted.Length; i++)
        {
            wanted[i] += most[i] * 0.7f;
        }

        broad.AddMovesTo(moved, 0.7f);
        Assert.Equal(wanted, moved);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShapeCopiedFromABufferKeepsWhatOneMadeOfItsArraysWouldAndNotTheBuffer(bool movesNearlyAll)
    {
        Vector3 up = Vector3.UnitY, side = new(0.25f, 0, -0.5f);
        Vector3[] moves = movesNearlyAll ? [up, side, up, default, side, up] : [default, up, default, default, side, default];
        Vector3[] turns = movesNearlyAll ? [side, up, side, up, default, up] : [default, default, side, default, default, default];

        // The buffer is longer than the mesh, as a borrowed one is, and holds stale values past its end.
        Vector3[] buffer = [.. moves, .. turns, up, up];
        var copied = BlendShape.Copied("Jaw", buffer.AsSpan(0, moves.Length), buffer.AsSpan(moves.Length, turns.Length));
        var made = new BlendShape("Jaw", [.. moves], [.. turns]);
        buffer.AsSpan().Fill(Vector3.One);

        Assert.Equal(made.Vertices, copied.Vertices);
        Assert.Equal(made.Moves, copied.Moves);
        Assert.Equal(made.Turns!, copied.Turns!);
        Assert.Equal(movesNearlyAll, copied.Vertices is null);
    }
}
