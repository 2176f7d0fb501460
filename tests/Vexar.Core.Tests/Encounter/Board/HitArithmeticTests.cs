/*
 * Checks the numbers behind a hit: falloff over rows, the widening and scaling of rolls, the
 * attack and defence multiplier, and the merging of delivery flags. Rolls are compared through
 * their "min-max" text.
 */
namespace Vexar.Core.Tests;

public sealed class HitArithmeticTests
{
    [Theory]
    [InlineData(HitFalloffProfile.Default, 3, 1)]
    [InlineData(HitFalloffProfile.Default, 5, 0.8f)]
    [InlineData(HitFalloffProfile.CloseRange, 8, 0)]
    [InlineData(HitFalloffProfile.InfiniteRange, 30, 1)]
    public void HitsWeakenBeyondThreeRows(HitFalloffProfile profile, int rows, float share) =>
        Assert.Equal(share, profile.GetFalloffMult(rows), 0.0001f);

    /// <summary>
    /// The centre stays put while the reach on each side grows, even at zero chaos: 2-6 goes from 2
    /// to 4 either side of 4. For 1-5 the reach stops at 3, which keeps the low end at zero, and
    /// 3-4 is widened about 3.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 0, "0-8")]
    [InlineData(1, 5, 0, "0-6")]
    [InlineData(3, 4, 0, "2-4")]
    [InlineData(10, 14, 100, "6-18")]
    public void ChaosWidensARollAboutItsCentre(int min, int max, float chaos, string widened) =>
        Assert.Equal(widened, $"{new Roll(min, max).GetWithChaos(chaos)}");

    /// <summary>
    /// The minimum applies to an end's size and keeps its sign: -1 halves to -0.5 and becomes -1,
    /// while zero becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "1-5")]
    [InlineData(0, 0, "1-1")]
    [InlineData(-10, -1, "-5--1")]
    public void ScalingNeverBringsARollToNothing(int min, int max, string halved) =>
        Assert.Equal(halved, $"{new Roll(min, max).ScalarMultWithMinVal(0.5f, 1)}");

    [Fact]
    public void AClashTakesBothSides()
    {
        Assert.Equal(
            1,
            new AttackDefenseClash(new IntStatValue(100).Some(), Option<IntStatValue>.None).GetClashedMultiplier()
        );
        Assert.Equal(
            1.384f,
            new AttackDefenseClash(new IntStatValue(100), new IntStatValue(50)).GetClashedMultiplier(),
            0.001f
        );
    }

    // The answers of several rules about one touch add up: a flag once set stays set.
    [Fact]
    public void DeliveryProtocolsCombineByOr()
    {
        // Ignore comes last to show that a protocol with no flags cannot clear what earlier ones
        // set.
        var (apply, track, end) = (false, false, false);
        foreach (
            var protocol in (DeliveryHandleProtocol[])
                [
                    DeliveryHandleProtocol.DontTrackApplyPayload,
                    DeliveryHandleProtocol.TrackHitApplyPayload,
                    DeliveryHandleProtocol.Ignore,
                ]
        )
            protocol.GetProtocol(ref apply, ref track, ref end);

        Assert.Equal((true, true, false), (apply, track, end));
        Assert.Equal(
            ["none", "TrackHitApplyPayload", "ApplyPayloadEndImmediately"],
            [
                $"{DeliveryHandleProtocol.Ignore}",
                $"{DeliveryHandleProtocol.TrackHitApplyPayload}",
                $"{new DeliveryHandleProtocol(false, true, true)}",
            ]
        );
    }
}
