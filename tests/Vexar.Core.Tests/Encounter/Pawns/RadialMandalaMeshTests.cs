/*
 * Builds the mesh of a mandala arc on a bare scene object and checks its vertices, texture
 * coordinates and indices. The constructor gives the ring its renderer, a test calls RefreshMesh,
 * and the result is read through the Mesh property. Mesh is read anew each time because clearing
 * and refreshing replace the object behind it.
 */
namespace Vexar.Core.Tests;

public sealed class RadialMandalaMeshTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the scene
    /// object is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RadialMandalaMesh _ring;

    public RadialMandalaMeshTests()
    {
        var root = new SceneObject("ring");
        var filter = root.Add<MeshRenderer>();
        _ring = root.Add<RadialMandalaMesh>(ring => ring._filter = filter);
    }

    private Mesh Mesh => _ring._filter.SharedMesh!;

    [Fact]
    public void The_default_arc_spans_the_top_in_even_steps_and_sits_at_its_place_in_the_band()
    {
        _ring.RefreshMesh();

        // Eleven points with two vertices each give 22. The index array has six places per point,
        // 66, though eleven points have just ten segments between them.
        Assert.Equal((22, 66), (Mesh.VertexCount, Mesh.GetTriangles().Length));
        Assert.Equal("ring_mesh", Mesh.Name);
        // This is the direction 60 degrees to the right of the top, about (0.866, 0.5). Vertex 0
        // lies on it at radius 0.8, and vertex 21 is its mirror image at radius 1, so the arc
        // covers 120 degrees.
        var first = new Vector3(MathF.Sin(MathF.PI / 3), MathF.Cos(MathF.PI / 3), 0);
        Assert.Equal(0, Vector3.Distance(first * 0.8f, Mesh.Vertices[0]), 4);
        Assert.Equal(0, Vector3.Distance(new Vector3(-first.X, first.Y, 0), Mesh.Vertices[21]), 4);
        Assert.Equal((0.6f, 1f), (Mesh.GetUvs(2)[0].Y, Mesh.GetUvs(2)[1].Y), FloatPair);
        // The first segment joins vertices 0 to 3 with two triangles.
        Assert.Equal([1, 2, 0, 1, 3, 2], Mesh.GetTriangles()[..6].ToArray());
        // The places of the missing eleventh segment stay zero, which makes triangles without
        // area.
        Assert.Equal(new int[6], Mesh.GetTriangles()[^6..].ToArray());
    }

    // A smaller arc must not keep the segments of a larger one in the indices that it leaves unwritten.
    [Fact]
    public void Fewer_points_start_from_fresh_arrays_and_the_last_six_indices_stay_zero()
    {
        // 21 points write 20 segments, or 120 indices. Kept for 11 points, that array would still
        // hold old values at places 60 to 65.
        _ring.RadialPointCount = 21;
        _ring.RefreshMesh();
        _ring.RadialPointCount = 11;
        _ring.RefreshMesh();

        Assert.Equal(66, Mesh.GetTriangles().Length);
        Assert.Equal(new int[6], Mesh.GetTriangles()[^6..].ToArray());
    }

    [Fact]
    public void A_cleared_ring_is_built_again_as_a_new_mesh_of_the_same_name()
    {
        _ring.RefreshMesh();
        var before = Mesh;
        _ring.ClearMesh();
        Assert.Null(_ring._filter.SharedMesh);

        _ring.RefreshMesh();
        Assert.NotSame(before, Mesh);
        Assert.Equal(before.Name, Mesh.Name);
    }

    private static readonly IEqualityComparer<(float, float)> FloatPair = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f
    );

    public void Dispose() => _host.Dispose();
}
