namespace Vexar.Core.Tests;

public sealed class DevPerformanceTests
{
    [Theory]
    [InlineData(40, 0, 30, 0)]
    [InlineData(40, 15, 30, 0.5f)]
    [InlineData(10, 10, 30, 1)]
    [InlineData(10, 12, 30, 1)]
    [InlineData(40, 0, 0, 1)]
    public void ThePinCountTurnsGreenAsTheChassisFillTheSmallerLimit(int known, int chassis, int max, float green) =>
        Assert.Equal(
            Color.Mix(Palette.ScaryRed, Palette.HappyGreen, green),
            DevPerformanceViewController.GetColorForPinChassis(known, chassis, max)
        );

    // At a target of 30, two thirds in single precision is exactly 20.
    [Theory]
    [InlineData(30, "#4AE5A2")]
    [InlineData(20, "#fcc44b")]
    [InlineData(29, "#fcc44b")]
    [InlineData(19, "#f45942")]
    public void TheFrameRateIsGreenAtItsTargetAndYellowDownToTwoThirds(int fps, string color) =>
        Assert.Equal(color, DevPerformanceViewController.GetColorHexForFramerate(fps, 30));
}
