/*
 * Checks the mesh a UiLine adds to the canvas, by area and corner colours, and that the pointer
 * passes through it.
 */
namespace Vexar.Engine.Tests;

public sealed class UiLineTests : UiTest
{
    [Fact]
    public void A_line_narrows_and_fades_from_one_end_to_the_other_and_takes_no_input()
    {
        var line = Add<UiLine>(
            new(540, 960, 100, 100),
            author: line =>
            {
                (line.Start, line.End) = (new(-50, 0), new(50, 0));
                (line.StartWidth, line.EndWidth) = (10, 30);
                (line.StartColor, line.EndColor) = (Color.White, Color.Black);
            }
        );

        Root.Require<Canvas>().BuildBatches(out var geometry);
        var corners = geometry.Vertices.ToArray();
        var area = 0f;
        // Half the length of the cross product is a triangle's area. Together they must fill a
        // trapezoid 100 long with ends of 10 and 30, which is 2000.
        foreach (var triangle in geometry.Indices.ToArray().Select(index => corners[index].Position).Chunk(3))
            area += Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Length() / 2;
        Assert.Equal(100 * (10 + 30) / 2f, area, 0.1f);
        Assert.Equal(2, corners.Count(corner => corner.Color == Color.White));
        Assert.Equal(2, corners.Count(corner => corner.Color == Color.Black));
        // This is the middle of the line's box, where a graphic that takes input would be hit.
        Assert.Null(HitTest.Frontmost(new(590, 1010)));
        Assert.False(line.TakesInput);
    }
}
