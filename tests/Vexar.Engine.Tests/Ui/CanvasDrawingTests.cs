/*
 * Checks the geometry that a canvas builds and the hits it allows, for filled images, nested
 * clips, shared draws and a canvas that is switched off and on. Elements are added under Root,
 * then BuildBatches hands back the draws and the geometry to measure. Screen places count from the
 * lower left corner, while vertices count from the middle of the canvas, so an element placed at
 * 540, 960 starts at vertex position 0, 0.
 */
namespace Vexar.Engine.Tests;

public sealed class CanvasDrawingTests : UiTest
{
    /// <summary>
    /// Each row gives the covered area of a 100 by 100 image and its centre of mass. Clockwise by
    /// 0.75 leaves out the upper left quarter, whose middle is 25, 75: x is (50 * 10000 - 25 *
    /// 2500) / 7500 = 58.33, and y comes to 41.67 likewise. An amount that is not a number draws
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 0.25f, 2500, 12.5f, 50)]
    [InlineData(ImageFill.FromTop, 0.5f, 5000, 50, 75)]
    [InlineData(ImageFill.Clockwise, 0.25f, 2500, 75, 75)]
    [InlineData(ImageFill.Anticlockwise, 0.5f, 5000, 25, 50)]
    [InlineData(ImageFill.Clockwise, 0.75f, 7500, 58.33f, 41.67f)]
    [InlineData(ImageFill.Clockwise, float.NaN, 0, 0, 0)]
    public void A_filled_image_covers_its_share(ImageFill fill, float amount, float area, float x, float y)
    {
        Add<Image>(new(540, 960, 100, 100), author: image => (image.Fill, image.FillAmount) = (fill, amount));
        ExpectCovered(area, new(x, y));
    }

    [Fact]
    public void Nested_clips_cut_what_is_drawn_and_what_is_hit()
    {
        var outer = Add<RectClip>(new(540, 960, 100, 100));
        var inner = Add<RectClip>(new(60, -50, 500, 100), outer.Transform);
        var image = Add<Image>(new(-500, -500, 2000, 2000), inner.Transform);

        // The inner clip spans 60 to 560 across and -50 to 50 up; the outer one cuts that to 60 to
        // 100 and 0 to 50. The second point below, 120 across, lies in the inner clip but outside
        // the outer.
        ExpectCovered(40 * 50, new(80, 25));
        Assert.Equal(image, HitTest.Frontmost(new(620, 980)));
        Assert.Null(HitTest.Frontmost(new(660, 980)));
        Assert.Equal((new(60, 0, 0), new(100, 50, 0)), inner.WorldClip);
    }

    [Fact]
    public void Images_and_text_share_a_draw_until_another_texture_comes_between()
    {
        var sprite = new Sprite("frame", 16, 16, canvas => canvas.Clear(SkiaSharp.SKColors.White)) { Border = new(4) };
        var box = new Rect(0, 0, 200, 50);
        Add<Label>(box, Add<Image>(box, author: image => image.Sprite = sprite).Transform, label => label.Text = "One");
        var between = Add<RawImage>(box);
        var fade = between.SceneObject.Add<FadeGroup>();
        Add<Image>(box);
        var canvas = Root.Require<Canvas>();

        // The image and its label make one draw, the raw image the second, the last image the
        // third. Once faded to nothing the raw image no longer parts its neighbours, and one draw
        // is left.
        Assert.Equal(3, canvas.BuildBatches(out _).Length);
        fade.Alpha = 0;
        Assert.Equal(1, canvas.BuildBatches(out _).Length);
    }

    [Fact]
    public void A_canvas_set_aside_gives_its_buffers_back_and_draws_the_same_when_it_returns()
    {
        for (var i = 0; i < 300; i++)
            Add<Image>(new(i % 20 * 50, i / 20 * 50, 40, 40));
        var canvas = Root.Require<Canvas>();
        canvas.BuildBatches(out var geometry);
        // Copied, because the buffers are given up when the canvas is switched off.
        var drawn = geometry.Vertices.ToArray();
        // 300 images of four corners each need 1200 vertices.
        Assert.True(geometry.VertexRoom >= 1200);

        Root.SceneObject.SetActive(false);
        Assert.Equal(0, geometry.VertexRoom);

        Root.SceneObject.SetActive(true);
        canvas.BuildBatches(out geometry);
        Assert.Equal(drawn, geometry.Vertices.ToArray());
    }

    /// <summary>
    /// Adds up the triangles' areas and weighs their middles by area. Triangles that overlap count
    /// twice, so geometry drawn double fails too.
    /// </summary>
    private void ExpectCovered(float area, Vector2 center)
    {
        Root.Require<Canvas>().BuildBatches(out var geometry);
        var (total, moment) = (0f, Vector3.Zero);
        foreach (var triangle in geometry.Indices.ToArray().Select(index => geometry.Vertices[index].Position).Chunk(3))
        {
            // Half the length of the cross product is the triangle's area, whichever way its
            // corners wind.
            var size = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Length() / 2;
            (total, moment) = (total + size, moment + (triangle[0] + triangle[1] + triangle[2]) / 3 * size);
        }
        Assert.Equal(area, total, 0.1f);
        // The divisor is at least 1, so that empty geometry gives 0, 0 instead of a division by
        // zero.
        Assert.InRange(Vector2.Distance(center, moment.AsVector2() / MathF.Max(1, total)), 0, 0.02f);
    }
}
