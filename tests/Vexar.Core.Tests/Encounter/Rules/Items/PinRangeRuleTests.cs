/*
 * Checks how the pin range rule drives a body's visuals and what it reports when its pin is
 * invalid. The tests add the rule through the base class, step the host's clock, and read the
 * lerps from the zaz blocks of the pawn's anatomy.
 */
namespace Vexar.Core.Tests;

public sealed class PinRangeRuleTests : ItemRuleTest
{
    [Fact]
    public void A_body_without_a_live_pin_says_so_from_its_refresh()
    {
        // The null pin is reported while the rule is being added, since no time is stepped before
        // the log is read; its name prints as empty text.
        Add(new UsePinRangePrm(null!));
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message == $"UsePinRangePr::RefreshForPin @ \"{Pawn.DebugName}\"pin @ \"\" is not valid"
        );
    }

    [Fact]
    public void A_body_looks_out_of_reach_exactly_while_its_pin_is_and_eases_between()
    {
        var changes = new SubEventDelta<bool>();
        var pin = Stub.Of<IPinChassis>(("IsValid", true), ("IsInRange", false), ("OnInRangeChanged", changes));
        float[] Read(Func<ZazInstanceBlock, float> value)
        {
            List<float> values = [];
            Pawn.Anatomy.ForeachZaz(zaz => values.Add(value(zaz)));
            return [.. values];
        }

        Add(new UsePinRangePrm(pin));
        Host.StepFor(0.5f);
        // Assert.All passes on an empty list, so this guards the checks below against an anatomy
        // without zaz blocks.
        Assert.NotEmpty(Read(zaz => zaz.MapUseAutoRangeLerp.Tick(0)));
        Assert.All(Read(zaz => zaz.MapUseAutoRangeLerp.Tick(0)), auto => Assert.Equal(0, auto));
        Assert.All(Read(zaz => zaz.MapIsOutOfRangeLerp.Tick(0)), dim => Assert.Equal(1, dim));

        // The stub still holds IsInRange false, so the dimming can only end if the rule follows
        // the value the event carries.
        changes.Invoke(false, true);
        Host.StepFor(0.1f);
        Assert.All(Read(zaz => zaz.MapIsOutOfRangeLerp.Tick(0)), dim => Assert.InRange(dim, 0.01f, 0.99f));
        Host.StepFor(0.5f);
        Assert.All(Read(zaz => zaz.MapIsOutOfRangeLerp.Tick(0)), dim => Assert.Equal(0, dim));
    }
}
