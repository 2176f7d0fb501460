/*
 * Stages a caster with the default board rules and compares the rings its mandala holds with the
 * arcs in the scene, where a pip ring is reported as an error and the remaining rings are still
 * drawn.
 */
namespace Vexar.Core.Tests;

/// <summary>The mandala in a fight staged without cameras, as most fights in these tests are.</summary>
public sealed class RadialMandalaWithoutCamerasTests : CasterTest
{
    [Fact]
    public void A_caster_with_board_defaults_shows_its_arcs_skips_its_pips_and_raises_nothing_else()
    {
        Stage.ProcessMode = BattleStage.WithDefaults;
        Enter([Innate(Mend())]);
        Host.StepFor(2);

        Assert.Single(Scenes.FindAll<RadialMandala>());
        Assert.Contains(Player.Mandala.Rings, ring => ring is MandalaPipRing);
        // The pip ring accounts for this one error, so anything the missing cameras raised would
        // make the check fail.
        var error = Assert.Single(Host.Errors);
        Assert.Contains("cannot handle mandala ring", error.Message, StringComparison.Ordinal);
        Assert.Equal(Player.Mandala.Rings.OfType<MandalaRing>().Count(), Scenes.FindAll<RadialMandalaRing>().Count());
    }
}
