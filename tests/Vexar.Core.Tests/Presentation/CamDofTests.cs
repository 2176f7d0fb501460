/*
 * Drives CamDofSystem by hand: SystemInit first, then the setters, then Update, which publishes
 * the focal length and focus distance.
 */
namespace Vexar.Core.Tests;

public sealed class CamDofTests
{
    [Theory]
    [InlineData(1f, 1f, 115f)]
    [InlineData(1f, 0f, 200f)]
    [InlineData(1f, 0.5f, 157.5f)]
    [InlineData(0f, 1f, 57.5f)]
    [InlineData(0f, 0f, 100f)]
    public void TheFocalLengthSpansTheZoomedRangeByTheFocalAmount(float zoom, float focal, float expected)
    {
        // Zoom 1 doubles both ends of the range, from 100 to 57.5 up to 200 to 115; half the focal
        // amount lands midway, at 157.5.
        var dof = new CamDofSystem { DofFocusScaleCamZoom = zoom };
        dof.SystemInit();
        dof.FocalLengthLerp.Set(focal);
        dof.FocusDistanceLerp.Set(42);
        dof.Update(0.02f);
        Assert.Equal((expected, 42f), (dof.FocalLength.Now, dof.FocusDistance.Now));
    }

    [Fact]
    public void NothingIsPublishedBeforeTheFirstFrameAndEverySetTellsTheListeners()
    {
        var dof = new CamDofSystem();
        dof.SystemInit();
        Assert.Equal((0f, 0f, false), (dof.FocalLength.Now, dof.FocusDistance.Now, dof.IsDofEnabled.Now));
        var (switches, lengths) = (0, 0);
        dof.IsDofEnabled.Bind(() => switches++, BindProtocol.CallOnChange);
        dof.FocalLength.Bind(() => lengths++, BindProtocol.CallOnChange);
        dof.SetDofEnabled(true);
        // Setting true again still calls the listener, as the second Update does for the length.
        dof.SetDofEnabled(true);
        dof.Update(0.02f);
        dof.Update(0.02f);
        Assert.Equal((2, 2), (switches, lengths));
    }
}
