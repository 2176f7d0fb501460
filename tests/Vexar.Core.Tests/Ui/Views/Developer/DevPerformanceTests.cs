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
}
