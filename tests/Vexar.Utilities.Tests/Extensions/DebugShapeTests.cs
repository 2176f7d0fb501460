/*
 * Checks the debug drawing helpers by looking at the lines they raise rather than at a picture.
 * Each test passes its draw call to Lines, which listens to the static DebugLines.LineDrawn event
 * while the call runs and returns what arrived, in order. Near and Path then compare end points
 * with a small tolerance where rounding can creep in, while other tests compare exactly. The last
 * test inspects the helpers' signatures by reflection and draws nothing.
 */
namespace Vexar.Utilities.Tests;

public class DebugShapeTests
{
    /// <summary>
    /// The event is static, so the handler is taken off in a finally block: a draw that throws
    /// would otherwise leave it collecting lines from later tests.
    /// </summary>
    private static List<DebugLine> Lines(Action draw)
    {
        List<DebugLine> lines = [];
        void Keep(DebugLine line) => lines.Add(line);
        DebugLines.LineDrawn += Keep;
        try
        {
            draw();
        }
        finally
        {
            DebugLines.LineDrawn -= Keep;
        }
        return lines;
    }

    /// <summary>
    /// Rounding in sines, cosines and rotations keeps points from landing exactly, so anything
    /// nearer than 0.00001 counts as the same point.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{expected} is not {actual}");

    /// <summary>
    /// A path of n points needs n - 1 lines, each starting where the one before it ended. The count
    /// is checked first, so a missing or extra line fails there and the indexing stays in range.
    /// </summary>
    private static void Path(Vector3[] points, List<DebugLine> lines)
    {
        Assert.Equal(points.Length - 1, lines.Count);
        for (var k = 0; k < lines.Count; k++)
        {
            Near(points[k], lines[k].From);
            Near(points[k + 1], lines[k].To);
        }
    }

    [Fact]
    public void ACircleStartsOnZAndGoesRoundTowardsXAtItsCentresHeight()
    {
        Path(
            [new(0, 0, 1), new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0), new(0, 0, 1)],
            Lines(() => DebugMore.DrawCircle(Vector3.Zero, 1, 4, Color.White, 0))
        );
        // Three segments turn 120 degrees each: from (5, 7), radius 2 gives x = 5 + 2 sin 120° = 5
        // + √3 and z = 5 + 2 cos 120° = 4. The last line closes the ring.
        Path(
            [new(5, 2, 7), new(5 + MathF.Sqrt(3), 2, 4), new(5 - MathF.Sqrt(3), 2, 4), new(5, 2, 7)],
            Lines(() => DebugMore.DrawCircle(new(5, 2, 5), 2, 3, Color.White, 0))
        );
        // A segment count of zero or less draws nothing and does not throw.
        Assert.Empty(Lines(() => DebugMore.DrawCircle(Vector3.Zero, 1, 0, Color.White, 0)));
        Assert.Empty(Lines(() => DebugMore.DrawCircle(Vector3.Zero, 1, -2, Color.White, 0)));
    }

    [Fact]
    public void AnArrowDrawsItsShaftAndTwoStrokesAFifthOfItsLengthFromTheFirstPoint()
    {
        // Two equal points give no direction to draw along, so not even the shaft appears.
        Assert.Empty(Lines(() => DebugMore.DrawArrow(Vector3.One, Vector3.One, Color.White, 0, 1)));

        // The strokes follow the shaft's length even when it is tiny: a fifth of 0.001 is 0.0002,
        // and the final argument of 9 does not change that.
        var arrow = Lines(() => DebugMore.DrawArrow(Vector3.Zero, new(0, 0, 0.001f), Color.White, 3, 9));
        Assert.Equal(3, arrow.Count);
        Assert.Equal(new DebugLine(Vector3.Zero, new(0, 0, 0.001f), Color.White, 3), arrow[0]);
        foreach (var stroke in arrow.Skip(1))
        {
            Assert.Equal(Vector3.Zero, stroke.From);
            Assert.Equal(0.0002f, stroke.To.Length(), 1e-7f);
            Assert.Equal(15, Vector3.Angle(Vector3.UnitZ, stroke.To), 1e-3f);
        }
        // A negative product means the two x values have opposite signs, so one stroke leans left
        // and the other right.
        Assert.True(arrow[1].To.X * arrow[2].To.X < 0, "the strokes flare to either side");
    }

    [Fact]
    public void APlaneDrawsTwoStrokesToItsTipAndTenSquaresAcrossItsNormal()
    {
        // The normal is 2 long and is used at that length: the tip is at 1 + 2 = 3 in height,
        // where a unit normal would put it at 2.
        var normal = new Vector3(0, 2, 0);
        var plane = Lines(() => DebugMore.DrawPlane(Vector3.One, normal, 1, Color.White, 0));

        // Ten squares of four edges make the 40 lines that follow the two strokes.
        Assert.Equal(2 + 40, plane.Count);
        Assert.All(plane.Take(2), stroke => Near(new(1, 3, 1), stroke.To));
        Assert.All(plane.Skip(2), edge => Assert.Equal(1, edge.From.Y, 1e-5f));
        Assert.Equal(9, Vector3.Distance(plane[^1].From, plane[^1].To), 1e-4f);
    }

    [Fact]
    public void ACrossAndACornerFrameLieFlatAndKeepTheirOrder()
    {
        Assert.Equal(
            [(new Vector3(3, 1, 3), new Vector3(1, 1, 1)), (new(1, 1, 3), new(3, 1, 1))],
            Lines(() => DebugMore.DrawX(new(2, 1, 2), Color.White, 0, 1)).Select(line => (line.From, line.To))
        );

        // Each corner gives two strokes of 0.5 running inwards, first along x and then along z, so
        // from (2, 2) they end at x = 1.5 and z = 1.5. The comparison is by position in the list,
        // so changing the drawing order fails.
        var frame = Lines(() => DebugMore.DrawCornerFrame(Vector3.Zero, 2, 0.5f, Color.White, 0));
        Assert.Equal(
            [
                (new Vector3(2, 0, 2), new Vector3(1.5f, 0, 2)),
                (new(2, 0, 2), new(2, 0, 1.5f)),
                (new(2, 0, -2), new(1.5f, 0, -2)),
                (new(2, 0, -2), new(2, 0, -1.5f)),
                (new(-2, 0, 2), new(-1.5f, 0, 2)),
                (new(-2, 0, 2), new(-2, 0, 1.5f)),
                (new(-2, 0, -2), new(-1.5f, 0, -2)),
                (new(-2, 0, -2), new(-2, 0, -1.5f)),
            ],
            frame.Select(line => (line.From, line.To))
        );
    }

    [Fact]
    public void AChevronPointsAlongItsRotationsForwardAxis()
    {
        // A quarter turn about the height axis takes forward (+z) onto +x, so the tip lies on +x from the position.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var chevron = Lines(() => DebugMore.DrawV(new(2, 1, 2), turn, Color.White, 0, 1));

        Assert.Equal(2, chevron.Count);
        Near(new(1, 1, 1), chevron[0].From);
        Near(new(1, 1, 3), chevron[1].From);
        Assert.All(chevron, stroke => Near(new(3, 1, 2), stroke.To));
    }

    /// <summary>
    /// The direction (0, 0, 2) is reduced to unit length before the length of 3 is applied, so the
    /// line ends at z = 3 and not 6.
    /// </summary>
    [Fact]
    public void ARayIsDrawnAlongItsUnitDirectionAndACastDrawsItsRayOnlyWhenAsked()
    {
        Assert.Equal(
            [new DebugLine(new(1, 0, 0), new(1, 0, 3), Color.Red, 2)],
            Lines(() => DebugMore.DrawRay(new(new(1, 0, 0), new(0, 0, 2)), 3, Color.Red, 2))
        );
        // Too short to have a direction, it is drawn as a line of no length.
        Assert.Equal(
            [new DebugLine(Vector3.One, Vector3.One, Color.Red, 2)],
            Lines(() => DebugMore.DrawRay(new(Vector3.One, new(0, 0, 0.00001f)), 3, Color.Red, 2))
        );

        var ray = new Ray(Vector3.Zero, Vector3.Up);
        Assert.Empty(Lines(() => ray.TryCast(4, LayerTable.All, false, default, default)));
        Assert.Equal(
            [new DebugLine(Vector3.Zero, new(0, 4, 0), new Color(0, 1, 1, 1), 0.1f)],
            Lines(() => ray.TryCast(4, LayerTable.All, true, default, default))
        );
    }

    /// <summary>
    /// An optional parameter on any public method whose name starts with Draw fails here, and the
    /// message names the method and the parameter.
    /// </summary>
    [Fact]
    public void EveryShapeTakesAllItsArgumentsFromItsCaller() =>
        Assert.All(
            typeof(DebugMore)
                .GetMethods()
                .Where(method => method.Name.StartsWith("Draw"))
                .SelectMany(m => m.GetParameters()),
            parameter => Assert.False(parameter.HasDefaultValue, $"{parameter.Member.Name}({parameter.Name})")
        );
}
