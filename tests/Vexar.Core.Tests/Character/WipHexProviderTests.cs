/*
 * Pins the content that a new WipHexProvider hands out: the trial hexes' loadout place, stage
 * order, mantle table and one charge payload. The values are literals, so changing that content on
 * purpose means changing them here too.
 */
namespace Vexar.Core.Tests;

public sealed class WipHexProviderTests
{
    [Fact]
    public void The_hexes_on_trial_share_one_loadout_place_and_keep_their_stages_and_mantles_in_order()
    {
        var wip = new WipHexProvider();
        Assert.All(
            [wip.CelestialMagic, wip.PeregrineCharge, wip.ManaMantle],
            hex => Assert.Equal(6, hex.Item2.LoadoutIndex)
        );

        var stages = ((MaintainBuildUpSwitchHexModel)wip.CelestialMagic.Item1).Stages;
        // Both levels are compared in order, and the ids are not sorted: 3012 stands before 3011,
        // and 3015 before 3014.
        Assert.Equal(
            [
                [3009, 3010, 3012, 3011],
                [3015, 3014, 3016],
                [3017, 3018],
                [3019],
            ],
            stages.Select(stage => stage.PossibleHexIds.Select(id => id.Value).ToArray())
        );

        var mantle = (ManaMantleHexModel)wip.ManaMantle.Item1;
        // The default mantle belongs to no mana, so it has no valid mana id.
        Assert.False(mantle.DefaultMantle.ManaId.IsValid);
        Assert.Equal(18, mantle.MantlesByMana.Length);
        Assert.Equal(
            (1093, 5830),
            (mantle.MantlesByMana[0].ManaId.Value, mantle.MantlesByMana[0].PawnRuleBundleId.Value)
        );
        Assert.Equal("fxs_hex_manamantle_crown_pickle", mantle.MantlesByMana[13].CrownFxsId.ResourceName);

        var slices = ((PeregrineChargeHexModel)wip.PeregrineCharge.Item1).SliceFinishedPayloadToSlicedPawns;
        Assert.Equal(25, Assert.IsType<DamageImpulse>(slices[0]).DamageAmount);
    }
}
