namespace Vexar.Core.Tests;

public sealed class AppConstsTests
{
    // The aim's snap looks a quarter turn to the left of the device's forward; the constant's name says otherwise.
    [Fact]
    public void TheQuarterYawTurnsForwardToTheLeftAndTheHalfYawTurnsItAround()
    {
        var left = AppConsts.YawPlus90 * Vector3.UnitZ;
        var back = AppConsts.YawPlus180 * Vector3.UnitZ;

        Assert.Equal(-1, left.X, 0.0001f);
        Assert.Equal(0, left.Z, 0.0001f);
        Assert.Equal(-1, back.Z, 0.0001f);
    }
}
