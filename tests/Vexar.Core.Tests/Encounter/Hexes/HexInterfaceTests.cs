using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class HexInterfaceTests
{
    // Handlers, buttons and the AI are written against the hex's face in this order: its state first, then the
    // frame's tick, the three questions a cast asks, and the cast's steps from prime to maintain.
    [Fact]
    public void A_hex_shows_its_members_in_the_order_of_its_life()
    {
        string[] slots =
        [
            .. "InstanceId Title LocalizedTitle KestrumName DebugName LoadoutIndex Style UsageIcon Usage Stats Config".Split(
                ' '
            ),
            .. "Charge Mana Aim CastTime Difficulty IsCasting IsPriming IsMaintaining IsPrimeAnimInitialized".Split(
                ' '
            ),
            .. "OnCanCastChanged OnPrimeFinished OnPrimeCancelled OnMaintainFinished OnMaintainCancelled".Split(' '),
            .. "AddCharge Tick CanPrimeIntro CanPrimeOutro CanMaintain StartPrime TickPrime HandlePrimeIntroInit".Split(
                ' '
            ),
            .. "HandlePrimePayload FinishPrime CancelPrime StartMaintain TickMaintain FinishMaintain CancelMaintain".Split(
                ' '
            ),
        ];

        // A property stands where its getter was declared; the method table keeps the order of the source.
        var declared = typeof(IHex)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(method => method.MetadataToken)
            .Select(method => method.IsSpecialName ? method.Name["get_".Length..] : method.Name);

        Assert.Equal(slots, declared);
    }

    // Every kind may take over any part of the hex's face, and any of the rule-chassis members a hex has.
    [Fact]
    public void A_kind_may_override_each_member_of_the_hexs_face()
    {
        var map = typeof(Hex<>).GetInterfaceMap(typeof(IHex));
        string[] chassis = ["CanAddRule", "AddRule", "RemoveRule", "get_IsValid", "get_PawnRuleModel"];
        var sealedOnes = map
            .TargetMethods.Concat(chassis.Select(name => typeof(Hex<>).GetMethod(name)!))
            .Where(method => !method.IsVirtual || method.IsFinal)
            .Select(method => method.Name);

        Assert.Empty(sealedOnes);
    }

    // What a cast costs is open to the hex's callers, and each kind may reckon and pay it its own way.
    [Theory]
    [InlineData("get_AutoSpend1ChargeOnPrimeOutro")]
    [InlineData("get_AutoSpendManaOnPrimeOutro")]
    [InlineData("CalculateTotalPrimeManaCost")]
    [InlineData("CalculateTotalOtherManaCost")]
    [InlineData("SpendForPrime")]
    [InlineData("get_ShowLog")]
    [InlineData("get_ShowTickLog")]
    [InlineData("DrawGizmos")]
    public void The_cost_of_a_cast_is_public_and_each_kind_may_take_it_over(string name)
    {
        var method = typeof(Hex<>).GetMethod(name);

        Assert.NotNull(method);
        Assert.True(method.IsVirtual && !method.IsFinal);
    }

    // A held hex's record is a hex record of its own that lists what is seen and heard while held before its cadence.
    [Fact]
    public void A_held_hex_record_holds_its_maintain_looks_first_among_its_own_fields()
    {
        var own = typeof(BasicMaintainHexModel)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(property => property.Name)
            .ToArray();

        Assert.Equal(typeof(HexRuleModel), typeof(BasicMaintainHexModel).BaseType);
        Assert.Equal(
            ["MaintainIntroFxiId", "MaintainIntroAudioId", "MaintainLoopFxsId", "MaintainLoopAtAimFxsId"],
            own[..4]
        );
        Assert.Equal("DeliveryRateMin", own[10]);
        Assert.Equal("ReceiverType", own[^1]);
    }

    // The record of a hex that is held ends with what is seen and heard while it is held, after its own fields.
    [Theory]
    [InlineData(typeof(BlockHexModel), "PerfectBlockThreshold", "OnShatterAudioId")]
    [InlineData(typeof(DodgeHexModel), "PerfectThreshold", "DodgeFailAudioId")]
    [InlineData(typeof(EyeBeamsHexModel), "DeliveryId", "Payload")]
    [InlineData(typeof(LaserBeamHexModel), "DeliveryId", "Payload")]
    [InlineData(typeof(EnergyBuildUpHexModel), "EnergyBuildUpPerSecond", "ReceiverType")]
    [InlineData(typeof(MaintainBuildUpSwitchHexModel), "Stages", "AutoOutroOnLastStage")]
    [InlineData(typeof(FedReflectHexModel), "DeliveryId", "OnFedAudioId")]
    public void A_held_hex_record_holds_its_maintain_looks_after_its_own_fields(
        Type record,
        string first,
        string lastOwn
    )
    {
        var own = record
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(property => property.Name)
            .ToArray();

        Assert.Equal(typeof(HexRuleModel), record.BaseType);
        Assert.Equal(first, own[0]);
        Assert.Equal(
            [
                lastOwn,
                "MaintainIntroFxiId",
                "MaintainIntroAudioId",
                "MaintainLoopFxsId",
                "MaintainLoopAudioId",
                "MaintainLoopAtAimFxsId",
                "MaintainLoopAtOriginFxsId",
                "MaintainOutroFxiId",
                "MaintainOutroAudioId",
                "MaintainCancelFxiId",
                "MaintainCancelAudioId",
            ],
            own[^11..]
        );
    }

    // An arch of shots stops its own wind-up hum when its prime is put away.
    [Fact]
    public void An_arch_of_shots_puts_its_own_prime_away()
    {
        var own = typeof(ArchMassHex).GetMethod(
            "CleanUpPriming",
            BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly
        );

        Assert.NotNull(own);
        Assert.NotEqual(own, own.GetBaseDefinition());
    }
}
