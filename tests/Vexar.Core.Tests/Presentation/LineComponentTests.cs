/*
 * Builds scene objects, bakes the component under test on them and compares the resulting points,
 * widths or triangle indices with numbers worked out by hand. Tests of movement advance the host
 * by frames and then read the line or mesh again, while tests of pure topology read the mesh
 * straight after baking. The expected index lists fix the vertex numbering as well as the shape,
 * so renumbering a mesh fails here even if it would look the same.
 */
namespace Vexar.Core.Tests;

public sealed class LineComponentTests : PresentationTest
{
    [Fact]
    public void AConnectedLineSplitsEachConnectionEvenlyWobblesOnlyBetweenItsObjectsAndRefusesTooFew()
    {
        var owner = new SceneObject("thread");
        var line = owner.Add<LineRenderer>();
        Transform[] posts = [Post(0), Post(4), Post(12)];
        var connect = Baked<LineConnectTransforms>(
            owner,
            made => (made.ConnectedTransforms, made.SegmentsPerTransform) = (posts, 4)
        );

        // Two gaps of 4 segments give 2 * 4 + 1 = 9 points, the middle post being shared. The
        // spacing is 1 from 0 to 4 and 2 from 4 to 12: even within a gap, not along the whole
        // line.
        Assert.Equal([0, 1, 2, 3, 4, 6, 8, 10, 12], connect.WRawPos.Select(point => point.X));
        Host.StepFor(1);
        // Indices 0, 4 and 8 are the posts and hold still after a second of wobble, while index 2,
        // midway between two posts, has left its raw position.
        Assert.Equal([0f, 4, 12], new[] { 0, 4, 8 }.Select(i => line.Points[i].X));
        Assert.NotEqual(connect.WRawPos[2], line.Points[2]);

        var before = line.Points.ToArray();
        connect.ConnectedTransforms = [posts[0]];
        // A refused refresh logs one warning and leaves the nine raw points from the last good
        // one. The posts are put back before the second call so that zero segments is the sole
        // cause of its refusal.
        connect.RefreshLine();
        (connect.ConnectedTransforms, connect.SegmentsPerTransform) = (posts, 0);
        connect.RefreshLine();
        Assert.Equal(9, connect.WRawPos.Length);
        Assert.Equal(
            [
                "LineConnectTransforms::RefreshLine cannot connect <2 transforms (tCount: 1)",
                "LineConnectTransforms::RefreshLine cannot handle <1 SegmentsPerTransform (0)",
            ],
            Host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message)
        );
        Assert.Equal(before.Length, line.Points.Length);

        static Transform Post(float x) => new SceneObject { Transform = { Position = new(x, 0, 0) } }.Transform;
    }

    [Fact]
    public void ASpasmingLineShrinksFromTheWidthItReachedAndEndsAtNothing()
    {
        var owner = new SceneObject("spark");
        var line = owner.Add<LineRenderer>();
        var spasm = owner.Add<LineSpasmer>(made => made._line = line);
        var ended = 0;
        spasm.Set(new(Width: 2, SpasticVariance: 0, StartLerpTime: 1, EndLerpTime: 1));
        Host.StepFor(0.5f);
        // Half of the one-second opening has passed, so the width lies strictly between 0 and the
        // full 2.
        var reached = line.StartWidth;
        Assert.InRange(reached, 0.01f, 1.99f);

        spasm.End(() => ended++);
        Host.Step();
        // A shrink that began at the full width of 2 would still be near 2 after one frame, so a
        // width below the reached one shows where it starts.
        Assert.InRange(line.StartWidth, 0.001f, reached - 0.001f);
        // Two seconds outlast the one-second closing, so the count of 1 also shows that the
        // callback is not repeated on later frames.
        Host.StepFor(2);
        Assert.Equal((0f, 0f, 1), (line.StartWidth, line.EndWidth, ended));
    }

    [Fact]
    public void ATubeAroundALineIsClosed()
    {
        var beam = new SceneObject();
        var renderer = beam.Add<MeshRenderer>();
        beam.Add<SharedLineRefBehaviour>(line =>
            line.Author([.. Enumerable.Range(0, 5).Select(z => Vector3.UnitZ * z)])
        );
        Baked<SharedLineVolumeMeshBehaviour>(beam);
        // A live tube's mesh is its renderer's own.
        Assert.Same(renderer.SharedMesh, renderer.OwnMesh);

        // Edges keep their direction, so the set merges two triangles that run along the same edge
        // the same way, and the count below would drop.
        var edges = renderer
            .SharedMesh!.GetTriangles()
            .ToArray()
            .Chunk(3)
            .SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })
            .ToHashSet();

        // Five points give three rings between two tips: two bands of 12 triangles and two fans of
        // 6 make 36, with 3 edges each. Finding each edge reversed as well means that no side is
        // open and that neighbouring triangles wind consistently.
        Assert.Equal(6 * 6 * 3, edges.Count);
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
    }

    // Half the way back each frame sideways, keeping the length along the line that a matcher wrote.
    [Fact]
    public void AShakenLineSettlesSidewaysByItsDecayAndKeepsTheLengthWrittenAlongIt()
    {
        var beam = new SceneObject();
        var line = beam.Add<SharedLineRefBehaviour>(l => l.Author([Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ]));
        Baked<SharedLineAnimator>(beam, shaker => shaker._shakePosDecay = 0.5f);
        // The point was authored at (0, 0, 1) on a line along Z, so one frame halves the sideways
        // 4 and 2 to 2 and 1, while 9 is not drawn back to 1.
        line.Pos[1] = new(4, 2, 9);
        Host.Step();
        Assert.Equal(new Vector3(2, 1, 9), line.Pos[1]);
    }

    [Fact]
    public void AThreePointTubeIsTwoConesAndInsideOutItWindsEachTriangleTheOtherWay()
    {
        int[] Tube(bool inverted)
        {
            var beam = new SceneObject();
            beam.Add<MeshRenderer>();
            beam.Add<SharedLineRefBehaviour>(line => line.Author([Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ]));
            var tube = Baked<SharedLineVolumeMeshBehaviour>(
                beam,
                tube => (tube._radialPointCount, tube._generateInvertedMesh) = (3, inverted)
            );
            var mesh = tube.SceneObject.Require<MeshRenderer>().SharedMesh!;
            // Its tangents are worked out with it, as its normals are.
            Assert.Equal(mesh.VertexCount, mesh.Tangents.Length);
            return [.. mesh.GetTriangles()];
        }

        // With three points round, the ring is vertices 0 to 2, the start tip is 3 and the end tip
        // is 4.
        var (outside, inside) = (Tube(false), Tube(true));
        // The ring on the middle point, then a fan from the start tip and one to the end tip.
        Assert.Equal([3, 1, 0, 0, 1, 4, 3, 2, 1, 1, 2, 4, 3, 0, 2, 2, 0, 4], outside);
        // Inverting swaps the last two indices of a triangle and keeps the first, so 3, 1, 0
        // becomes 3, 0, 1.
        Assert.Equal(outside.Chunk(3).Select(t => (t[0], t[2], t[1])), inside.Chunk(3).Select(t => (t[0], t[1], t[2])));
    }

    [Fact]
    public void ALoadingTunnelStartsOnItsRectangleAndItsSmallestMeshIsSixTriangles()
    {
        var tube = new SceneObject("tube");
        tube.Add<MeshRenderer>();
        tube.Add<Spline3>().ControlPoints = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 10), new(0, 0, 20)];
        new SceneObject("destination_t", tube.Transform);
        var mesh = Baked<LoadingMesh>(tube);
        Host.Step();
        Vector3[] rectangle =
        [
            new(-1, 1, 0),
            new(-1, 0.4f, 0),
            new(-0.8f, -1, 0),
            new(0.8f, -1, 0),
            new(1, 0.4f, 0),
            new(-1, 1, 0),
        ];
        for (var r = 0; r < 6; r++)
            AssertNear(rectangle[r], mesh.Mesh!.Vertices[r]);
        // An input just below zero gives exactly the start corner, not a point extrapolated beyond
        // it.
        Assert.Equal(mesh.StartTopRightLs, mesh.GetCornerOffsetPos(-0.1f));
        // Its tangents are made with it and follow its wobble.
        Assert.Equal(mesh.Mesh!.VertexCount, mesh.Mesh.Tangents.Length);

        (mesh._vertCountRadial, mesh._vertCountDepth) = (3, 2);
        // The mesh is rebuilt to take up the new counts: 3 * 2 = 6 vertices, and 3 quads round one
        // band, at 6 indices each, make 18.
        mesh.InitMesh();
        Assert.Equal((6, 18), (mesh.Mesh!.VertexCount, mesh.Mesh.GetTriangles().Length));
    }

    // Past the corner depth a ring stands round the spline alone, and its size is the square of the narrowing radius.
    [Fact]
    public void ALoadingTunnelsMiddleRingCirclesTheSplineAtTheSquareOfItsRadiusFromTheTopToTheLeft()
    {
        var tube = new SceneObject("tube");
        tube.Add<MeshRenderer>();
        var spline = tube.Add<Spline3>();
        spline.ControlPoints = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 10), new(0, 0, 20)];
        new SceneObject("destination_t", tube.Transform);
        // A zero arm scale lets the expected positions below do without an animated term.
        var mesh = Baked<LoadingMesh>(tube, made => made._armAnimScale = 0);
        Host.Step();

        // At depth 0.5 the radius is 1 - 0.9 * 0.7071, about 0.364, and its square about 0.132.
        var radius = 1 + (0.1f - 1) * MathF.Sqrt(0.5f);
        var size = radius * radius;
        var axis = spline.EvalCatmullRomLs(0.5f);
        var turn = 72 * MathF.PI / 180;
        // A ring has six vertices, the last repeating the first, so vertex 6 opens the second ring
        // and neighbours stand 360 / 5 = 72 degrees apart.
        AssertNear(axis + new Vector3(0, size, 0), mesh.Mesh!.Vertices[6]);
        AssertNear(axis + new Vector3(-size * MathF.Sin(turn), size * MathF.Cos(turn), 0), mesh.Mesh.Vertices[7]);
        AssertNear(Vector3.UnitY, mesh.Mesh.Normals[6]);
        // The offset method answers with the plain radius; the squaring shows up in the mesh
        // vertices alone.
        AssertNear(axis + new Vector3(0, radius, 0), mesh.GetRadialOffsetPos(0, 0.5f) + axis);
        AssertNear(new Vector3(-1, 0, 0), mesh.GetRadialOffsetPos(0.25f, 0));
        AssertNear(spline.EvalCatmullRomLs(1), tube.Transform.Find("destination_t")!.LocalPosition);
    }

    [Fact]
    public void ASpindleChainJoinsEachDiscToTheNextOnTheirFacingSides()
    {
        var chain = new SceneObject("chain");
        chain.Add<MeshRenderer>();
        var renderer = Baked<SpindleHost>(chain).SceneObject.Require<MeshRenderer>();
        var mesh = renderer.SharedMesh!;
        // A live chain's mesh is its renderer's own, so reading it as such makes no copy.
        Assert.Same(mesh, renderer.OwnMesh);
        var triangles = mesh.GetTriangles().ToArray();
        // Three discs of a centre and 12 rim points make 39 vertices. Their 36 triangles and one
        // joining triangle for each of the two gaps make 38, or 114 indices.
        Assert.Equal((39, 114), (mesh.VertexCount, triangles.Length));
        // Vertex 0 is the first disc's centre, and its twelfth triangle, at index 33, closes the
        // fan from rim point 12 back to 1.
        Assert.Equal([0, 1, 2, 0, 12, 1], [.. triangles[..3], .. triangles[33..36]]);
        // Each join spans a disc's first rim edge and rim point 8 of the next disc: 13 + 8 = 21,
        // then 26 + 8 = 34.
        Assert.Equal([2, 1, 21, 15, 14, 34], triangles[^6..]);
    }
}
