/*
 * Checks that a sprite's painter runs once, whether painting is asked for ahead or left to the
 * first read of its texture, and that the pixels land upright in the page. The painters count
 * their own runs, and the pixels are read back through each sprite's UV rectangle. A painter's
 * exception must surface when the texture is read.
 */
using SkiaSharp;

namespace Vexar.Engine.Tests;

public sealed class SpritePaintingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpriteIsPaintedOnceAndKeepsItsPixelsTheRightWayUpWhereverItIsPainted(bool paintsAhead)
    {
        var paints = 0;
        var sprites = Enumerable
            .Range(0, 6)
            .Select(i => new Sprite(
                $"halves {i}",
                20 + i,
                16,
                canvas =>
                {
                    Interlocked.Increment(ref paints);
                    // Red over blue, on a canvas whose origin is its top left.
                    using var red = new SKPaint { Color = SKColors.Red };
                    using var blue = new SKPaint { Color = SKColors.Blue };
                    canvas.DrawRect(0, 0, 20 + i, 8, red);
                    canvas.DrawRect(0, 8, 20 + i, 8, blue);
                }
            ))
            .ToArray();

        // Asking twice, and last sprite first, must not add a paint.
        if (paintsAhead)
            foreach (var sprite in sprites.Reverse().Concat(sprites))
                sprite.PaintAhead();
        foreach (var sprite in sprites.Concat(sprites))
        {
            var page = (PixelTexture)sprite.Texture;
            // Both axes are scaled by the page's width, which holds only for a square page.
            var (min, max) = (sprite.UvRect.Min * page.Width, sprite.UvRect.Max * page.Width);
            var middle = (int)((min.X + max.X) / 2);
            // The page's rows count upwards, so the blue lower half lies near the smaller Y.
            Assert.Equal(Color.Blue, page.GetPixel(middle, (int)min.Y + 2));
            Assert.Equal(Color.Red, page.GetPixel(middle, (int)max.Y - 2));
            sprite.PaintAhead();
        }
        Assert.Equal(sprites.Length, paints);
    }

    [Fact]
    public void APaintingThatFailsAheadFailsWhenTheTextureIsAskedFor()
    {
        var sprite = new Sprite("broken", 8, 8, _ => throw new InvalidDataException("no such picture"));
        sprite.PaintAhead();
        Assert.Throws<InvalidDataException>(() => sprite.Texture);
    }
}
