namespace Vexar.Core.Tests;

public sealed class FightStatusesTests
{
    private static readonly Id<HexRuleModel> Dart = new(typeof(BasicDeliveryHexModel), 7);
    private static readonly Id<HexRuleModel> Unfiled = new(typeof(BasicDeliveryHexModel), 8);

    [Fact]
    public void TheEffectsOfTheHexesThatRulesNameAndOfTheirOwnConversionsAreFound()
    {
        var content = new ContentRepo();
        var dart = new BasicDeliveryHexModel
        {
            Id = Dart,
            Payload =
            [
                DamageImpulse.Default,
                Adds(StagedStat.Burn),
                new PayloadWithPrereqImpulse([], [Adds(StagedStat.Freeze)]),
            ],
        };
        content.AddOrReplaceRepository(
            typeof(BasicDeliveryHexModel),
            KestrumTypedContentRepo.Of(typeof(BasicDeliveryHexModel), [dart])
        );
        PawnRuleModel[] rules =
        [
            new AddBaddyHexesRuleModel { Hexes = [new() { Hex = Dart }, new() { Hex = Unfiled }] },
            new AddBaddyHexesRuleModel { Hexes = [new() { Hex = Dart }] },
            new ConvertStagedAToStagedBPrm { StagedEffectFrom = StagedStat.Wet, StagedEffectTo = StagedStat.Dysentery },
        ];

        var found = FightStatuses.CausedBy(rules, content);

        int[] expected = [StagedStat.Burn.Id, StagedStat.Freeze.Id, StagedStat.Wet.Id, StagedStat.Dysentery.Id];
        Assert.Equal(expected.Order(), found.Order());
    }

    [Fact]
    public void RulesThatNameNoEffectFindNone() =>
        Assert.Empty(FightStatuses.CausedBy([new AddBaddyHexesRuleModel()], new ContentRepo()));

    private static StatStagedAddImpulse Adds(StatKey<StagedStatValue> effect) =>
        StatStagedAddImpulse.Default with
        {
            TargetStat = effect,
            Power = 15,
        };
}
