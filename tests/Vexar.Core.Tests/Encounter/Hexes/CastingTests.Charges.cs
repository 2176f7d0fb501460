/*
 * Checks the charges of an innate hex, first through a whole fight and then on its charge handler
 * directly. Both tests let the host's clock fill a Mend hex, which gains a charge every 4 seconds
 * and holds two.
 */
namespace Vexar.Core.Tests;

// Charges: how an innate hex fills again with time, and what a spend takes.
public sealed partial class CastingTests
{
    [Fact]
    public void Charges_come_back_with_time_but_not_during_the_cast()
    {
        Enter([Innate(Mend(castTime: 30))]);
        var charge = HexAt(0).Charge;
        Assert.False(HexAt(0).CanPrimeIntro);
        Host.StepFor(4.1f);
        Assert.Equal("x1", charge.GetFeedbackText());

        Send(CastHexAtIndexImpulse.Default);
        // Five seconds would be enough for a second charge, but the 30-second prime is still
        // running.
        Host.StepFor(5);
        Assert.Equal(1, charge.AvailableCharges);

        Send(CastStopImpulse.LocallyAuthorizedDoNotSpend);
        Host.StepFor(9);
        Assert.Equal((2, 0), (charge.AvailableCharges, charge.ChargeProgress));
    }

    [Fact]
    public void An_innate_hex_fills_by_its_charge_time_and_a_spend_loses_the_partial_charge()
    {
        Enter([Innate(Mend())]);
        var charge = (InnateChargeHandler)HexAt(0).Charge;
        Host.StepFor(2);
        Assert.Equal(2, charge.ExpectedTimeToNextCharge, 0.1f);
        // 7.6 seconds in all, at 4 a charge, make 1.9 charges: one whole and 0.9 of the next.
        Host.StepFor(5.6f);
        Assert.Equal((1, 0.9f), (charge.AvailableCharges, MathF.Round(charge.ChargeProgress, 1)));

        charge.Spend1Charge();
        Assert.Equal((0, 0f), (charge.AvailableCharges, charge.ChargeProgress));
        // 2.5 is capped at the maximum of 2, and the half left over is dropped rather than kept as
        // progress.
        charge.AddCharge(2.5f);
        Assert.Equal((2, 0f, true), (charge.AvailableCharges, charge.ChargeProgress, charge.IsAtMaxCharges));
        charge.AddCharge(0.5f);
        Host.Step();
        Assert.Equal((2, 0f, 0f), (charge.AvailableCharges, charge.ChargeProgress, charge.ExpectedTimeToNextCharge));
    }
}
