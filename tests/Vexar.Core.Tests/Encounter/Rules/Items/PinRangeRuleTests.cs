namespace Vexar.Core.Tests;

public sealed class PinRangeRuleTests : ItemRuleTest
{
    [Fact]
    public void A_body_without_a_live_pin_says_so_from_its_refresh()
    {
        Add(new UsePinRangePrm(null!));
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message == $"UsePinRangePr::RefreshForPin @ \"{Pawn.DebugName}\"pin @ \"\" is not valid"
        );
    }
}
