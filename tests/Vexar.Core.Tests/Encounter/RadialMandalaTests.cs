namespace Vexar.Core.Tests;

public sealed class RadialMandalaTests() : BattleTest(new CamMaster(), new CamDofSystem(), new CamImpulsesSystem())
{
    [Fact]
    public void ArcsFollowTheirRingsAndLeaveWithThem()
    {
        var pawn = Stage.SpawnBaddy();
        var (health, ward) = (pawn.Mandala.Add(Ring()), pawn.Mandala.Add(Ring()));
        pawn.Mandala.Show();
        var loan = Stage.Assets.Pools.GetForScene(
            Stage.Assets.Resources.Prefabs.RadialMandala.Id,
            pawn.Transform.Val,
            new RadialMandala.Model(pawn, pawn.Mandala)
        );
        Host.StepFor(1);
        ward.Cancel();
        Host.StepFor(1);

        var arc = Assert.Single(Scenes.FindAll<RadialMandalaRing>());
        Assert.Equal(health.Ring.Id, arc.Id);
        Assert.Equal(288, arc.SizeXLerp.Current, 0.01f);
        pawn.Mandala.Minimize();
        Host.StepFor(1);
        Assert.Equal(21.6f, arc.SizeXLerp.Current, 0.01f);

        loan.Dispose();
        Assert.Empty(Scenes.FindAll<RadialMandalaRing>());
    }

    private static MandalaRing Ring() =>
        new(
            "ring",
            0,
            true,
            "",
            default,
            "",
            1,
            true,
            1,
            Color.White,
            Color.White,
            Color.White,
            Color.White,
            null,
            null
        );
}
