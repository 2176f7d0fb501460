/*
 * Builds each named solid and compares the volume its triangles enclose with one worked out by
 * hand. Each triangle adds the signed volume of the tetrahedron it spans with a common point, so a
 * closed mesh facing outwards sums to its true volume.
 */
namespace Vexar.Core.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3, a 2 by 2 square less one unit corner, so a slab 1 deep holds 3.
    /// </summary>
    private static readonly Vector2[] Hook = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The rod's four-sided section, corners 1 from its axis, has area 2, and its length of 2 gives
    /// 4. Three unit boxes at double scale give 3 × 8 = 24.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Shape, float Volume)> Solids = new()
    {
        ["concave slab"] = (m => m.Slab(Hook, 1, Color.White), 3),
        ["slab drawn the other way round"] = (m => m.Slab([.. Enumerable.Reverse(Hook)], 1, Color.White), 3),
        ["rod pointing down"] = (m => m.Rod(Vector3.Up, Vector3.Down, 1, 1, 4, Color.White), 4),
        ["mirrored boxes"] = (m => m.Mirrored(side => side.At(2, 0, 0).Box(Vector3.One, Color.White)), 2),
        ["scaled group"] = (
            m => m.At(default, scale: new(2)).Around(3, p => p.At(2, 0, 0).Box(Vector3.One, Color.White)),
            24
        ),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var builder = new MeshBuilder();
        Solids[name].Shape(builder);
        var mesh = builder.Build(name);

        // Measured from an odd point, a hole or a flipped face changes the sum.
        var points = mesh.Vertices.ToArray().Select(point => point - new Vector3(3, 5, 7)).ToArray();
        var volume = mesh.GetTriangles()
            .ToArray()
            .Chunk(3)
            .Sum(t => Vector3.Dot(points[t[0]], Vector3.Cross(points[t[1]], points[t[2]])) / 6);

        Assert.Equal(Solids[name].Volume, volume, tolerance: 0.01f);
    }
}
