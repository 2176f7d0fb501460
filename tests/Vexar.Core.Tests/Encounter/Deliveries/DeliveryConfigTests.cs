/*
 * Checks the small value records a delivery carries, for its place in a volley, its piercing and
 * its payload handling, by building them directly and reading their properties or text.
 */
namespace Vexar.Core.Tests;

public sealed class DeliveryConfigTests
{
    [Theory]
    [InlineData(2, 4, 0.5f)]
    [InlineData(0, 1, 0f)]
    [InlineData(2, 3, 2f / 3)]
    public void A_place_in_a_volley_is_its_index_over_the_size(int index, int size, float position) =>
        Assert.Equal(position, new DeliverySequenceConfig(index, size).PositionInSequence);

    /// <summary>
    /// An index of 0 in a size of 1 gives 0 above, so OnlyOne must carry its 0.5 separately.
    /// </summary>
    [Fact]
    public void A_lone_delivery_sits_in_the_middle_of_its_volley() =>
        Assert.Equal("0/1 (0.5)", DeliverySequenceConfig.OnlyOne.ToString());

    [Fact]
    public void Endless_piercing_reaches_pawns_only_when_pawns_may_be_pierced()
    {
        // Piercing is endless here but closed to pawns, so the two answers must differ.
        var geometryOnly = new DeliveryPierceConfig(0, true, false, true);
        Assert.False(geometryOnly.HasInfinitePawnPierce);
        Assert.True(geometryOnly.HasInfiniteGeometryPierce);
        Assert.Equal("infinite, CanPiercePawns, CanPierceGeometry", DeliveryPierceConfig.Infinite.ToString());
        Assert.Equal("max: 0", DeliveryPierceConfig.Never.ToString());
    }

    [Fact]
    public void A_beam_handles_pawns_alone() =>
        Assert.Equal(
            "toPawns: 'TrackHitApplyPayload', toDeadPawns: 'none', toGeometry: 'none', toDeliveries: 'none', toMana: 'none'",
            DeliveryPayloadHandlingConfig.Beam.ToString()
        );
}
