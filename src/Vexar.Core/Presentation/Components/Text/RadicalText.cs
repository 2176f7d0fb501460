/*
 * Each frame takes the hue from the clock, so 200 degrees a second closes the circle every 1.8
 * seconds.
 */
namespace Vexar.Core.Presentation;

/// <summary>Cycles a graphic through every hue.</summary>
public sealed class RadicalText : BakedBehaviour
{
    private const float DegreesPerSecond = 200;

    [BakeLocal]
    internal Graphic _graphic = null!;

    protected override void OnStep() =>
        _graphic.Color = ColorMore.ColorFromHsv(FrameTime.Now * DegreesPerSecond % 360, 1, 1, 1);
}
