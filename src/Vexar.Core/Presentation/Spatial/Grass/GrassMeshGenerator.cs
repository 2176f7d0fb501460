/*
 * Grows grass in clusters of panes. Each DoGrass overload turns its input into points for Grow,
 * which plants a cluster at each through DoGrassForVertex, merges the panes into one mesh and
 * computes its normals and tangents. DoPane lays out the vertices and triangles of a single pane.
 * Scales, offsets and angles are sampled from the profile's ranges, so two runs over one area can
 * differ.
 */
namespace Vexar.Core.Presentation;

/// <summary>Grows one mesh of grass over an area, on another mesh or at a point.</summary>
public static class GrassMeshGenerator
{
    private const float PaneWidth = 1.5f;

    /// <summary>Covers a box with a grid in the plane y = 0. Where the grid is capped, its clusters scatter further.</summary>
    public static Mesh DoGrass(Vector3 localStart, Vector3 localEnd, GrassGenerationSettings settings)
    {
        var size = localEnd - localStart;
        // The longest side sets the step count for both axes. A side of 4 at 10 steps per unit
        // asks for 40, which a cap of 10 cuts to a grid of 10 by 10.
        var rawSteps = size.Max() * settings.VertexStepsPerMeter;
        var steps = Math.Clamp((int)MathF.Round(rawSteps), 0, settings.MaxVertexStepsByAxis);
        // The remainder picks the column and the whole-number division the row. With 0 steps the
        // range is empty, so neither is evaluated.
        var points = Enumerable
            .Range(0, steps * steps)
            .Select(i => (localStart + size * new Vector3(i % steps, 0, i / steps) / steps).Flat());
        // The ratio lost to the cap widens the scatter: 40 wanted steps over 10 real ones stretch
        // the cluster offsets 4 times in x and z.
        return Grow(points, new(rawSteps / steps, 1, rawSteps / steps), settings);
    }

    public static Mesh DoGrass(Mesh ground, GrassGenerationSettings p) =>
        Grow(ground.Vertices.ToArray(), Vector3.One, p);

    public static Mesh DoGrass(Vector3 vertex, GrassGenerationSettings p) => Grow([vertex], Vector3.One, p);

    public static MeshConstructData[] DoGrassForVertex(Vector3 vertex, Vector3 areaScale, IGrassGenerationProfile p)
    {
        // Scale and position are sampled once here, so that the cluster's panes share them.
        var scale = GetScaleForPane(p);
        var position = GetPositionForPane(vertex, areaScale, p);
        return
        [
            .. Enumerable.Range(0, p.PanesPerVertex).Select(i => DoPane(position, GetRotationForPane(i, p), scale, p)),
        ];
    }

    /// <summary>The size of every pane of one cluster.</summary>
    public static Vector2 GetScaleForPane(IGrassGenerationProfile p) => p.PaneScale.SampleRange();

    /// <summary>Where a cluster grows: its vertex, moved within the area by a random offset.</summary>
    public static Vector3 GetPositionForPane(Vector3 vertex, Vector3 area, IGrassGenerationProfile p) =>
        vertex + p.PaneClusterPositionOffset.SampleRange() * area;

    /// <summary>Fans the panes of a point over half a turn, the first one unturned.</summary>
    public static Quaternion GetRotationForPane(int paneIndex, IGrassGenerationProfile p)
    {
        if (paneIndex == 0)
            return Quaternion.Identity;
        // Of 3 panes, the second and third turn by 60 and 120 degrees, plus the sampled yaw.
        var yaw = p.PaneYaw.SampleRange() + (float)paneIndex / p.PanesPerVertex * 180f;
        return Quaternion.FromEuler(p.PanePitch.SampleRange(), yaw, 0);
    }

    public static MeshConstructData DoPane(
        Vector3 vertex,
        Quaternion rotation,
        Vector2 scale,
        IGrassGenerationProfile p
    )
    {
        var (columns, rows, count) = (p.PaneXVertices, p.PaneYVertices, p.VerticesPerPane);
        // TrisPerPane sizes the index array, three entries to a triangle: in
        // GrassGenerationSettings a pane of 3 by 3 vertices has 4 cells and 24 entries.
        var pane = new MeshConstructData(
            new Vector3[count],
            new Vector3[count],
            new Vector2[count],
            new int[p.TrisPerPane]
        );
        Array.Fill(pane.Normals, Vector3.Back);
        var root = vertex + p.PaneIndividualPositionOffset.SampleRange();
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            var i = VertexIndexForCoords(x, y, p);
            var flat = new Vector3((float)x / columns * scale.X * PaneWidth, (float)y / rows * scale.Y, 0);
            // Sampled anew for each vertex; odd columns are pushed the opposite way to even ones.
            var zigZag = p.PaneVertexZigZag.SampleRange() * (x % 2 == 0 ? 1 : -1);
            pane.Vertices[i] = root + rotation * flat + zigZag + p.PanePerVertexPositionOffset.SampleRange();
            pane.Uvs[i] = new(x / (columns - 1f), y / (rows - 1f));
            // Vertices of the last column and row start no cell, since they lack a neighbour to
            // close it.
            if (x == columns - 1 || y == rows - 1)
                continue;
            // Two triangles share the cell's diagonal. With 3 columns, cell 0 becomes 0, 4, 1 and
            // 0, 3, 4.
            ReadOnlySpan<int> cell = [i, i + columns + 1, i + 1, i, i + columns, i + columns + 1];
            cell.CopyTo(pane.Tris.AsSpan(TriIndexForCoords(x, y, p)));
        }
        return pane;
    }

    public static int VertexIndexForCoords(int x, int y, IGrassGenerationProfile p) => x + y * p.PaneXVertices;

    /// <summary>
    /// A row has one cell fewer than it has vertices. With 3 columns and 2 triangles per cell, cell
    /// (1, 1) starts at (1 + 1 * 2) * 2 * 3 = 18.
    /// </summary>
    public static int TriIndexForCoords(int x, int y, IGrassGenerationProfile p) =>
        (x + y * (p.PaneXVertices - 1)) * p.TrisPerSubPane * 3;

    private static Mesh Grow(IEnumerable<Vector3> points, Vector3 areaScale, IGrassGenerationProfile p)
    {
        var panes = points.SelectMany(point => DoGrassForVertex(point, areaScale, p));
        var mesh = MeshConstructLogic.Construct(MeshConstructLogic.Sum([.. panes]));
        mesh.ComputeNormals();
        mesh.ComputeTangents();
        return mesh;
    }
}
