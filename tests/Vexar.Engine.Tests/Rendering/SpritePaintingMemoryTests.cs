using SkiaSharp;

namespace Vexar.Engine.Tests;

/// <summary>Tests that weigh the whole heap, and so run while no other test allocates beside them.</summary>
[CollectionDefinition(nameof(WeighsTheHeap), DisableParallelization = true)]
public sealed class WeighsTheHeap;

[Collection(nameof(WeighsTheHeap))]
public sealed class SpritePaintingMemoryTests
{
    private const int Width = 400;
    private const int Height = 300;
    private const long PageBytes = 2048L * 2048 * 4;

    [Fact]
    public void PicturesPaintedAheadTogetherKeepNoneOfTheirPixelsInTheHeapOncePlaced()
    {
        // The page that they go to is there before the heap is weighed.
        var first = Painted("first");
        var firstPage = first.Texture;
        var before = GC.GetTotalMemory(forceFullCollection: true);

        var sprites = Enumerable.Range(0, 24).Select(i => Painted($"together {i}")).ToArray();
        foreach (var sprite in sprites)
            sprite.PaintAhead();
        var newPages = sprites.Select(sprite => sprite.Texture).Distinct().Count(page => page != firstPage);
        var kept = GC.GetTotalMemory(forceFullCollection: true) - before - newPages * PageBytes;

        // Each was painted into 470 kB of its own; what they were placed in is weighed apart.
        Assert.True(kept < 2 << 20, $"{kept >> 10} kB kept after painting 24 pictures ahead");
        GC.KeepAlive(sprites);
    }

    private static Sprite Painted(string name) =>
        new(
            name,
            Width,
            Height,
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.Orange };
                canvas.DrawCircle(Width / 2f, Height / 2f, Height / 3f, paint);
            }
        );
}
