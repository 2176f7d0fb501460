namespace Vexar.Core.Tests;

/// <summary>What the fight's input shows while the player primes a hex: nothing of its own beside the hex's look.</summary>
public sealed class PrimingLookTests : CasterTest
{
    public PrimingLookTests()
        : base(new CamMaster(), new CamDofSystem(), Stub.Of<IDeviceKinesis>(("Forward", Vector3.UnitZ))) { }

    // A hex aimed well away from its caster, primed with the input switched on: the input reads the aim but draws no
    // line of its own from the caster to the target.
    [Fact]
    public void PrimingAHexAtATargetDrawsNoLineOfTheInputsOwn()
    {
        var input = Stage
            .Level.Transform.Child("input")
            .Add<CombatUserInputHandler>(handler =>
                handler._boardVcam = new SceneObject("board_vcam").Add<VirtualCamera>()
            );
        var bolt = Mend(castTime: 2);
        bolt.Targets =
        [
            new AtSenderOrigin
            {
                OriginFromPawn = OriginFromPawnType.PrimaryDeliveryOrigin,
                PosOffset = new(0, 0, 10),
                PosOffsetSpace = EncounterSpace.World,
            },
        ];
        Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
        Enter([Innate(bolt)]);
        input.AllowInput = true;
        Host.Step(2);

        Cast();
        Host.StepFor(0.5f);

        var hex = HexAt(0);
        Assert.True(hex.IsPriming);
        Assert.True(hex.Aim.IsOriginValid && hex.Aim.IsTargetValid);
        Assert.True(Vector3.Distance(hex.Aim.OriginT.Position, hex.Aim.TargetT.Position) > 5);
        Assert.Empty(Scenes.FindAll<LineCrosshairMono>(includeInactive: false));
    }
}
