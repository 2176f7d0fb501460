/*
 * Checks the small data records that describe pawns: a spawn's outcomes, defaults for fields
 * missing from JSON, when a thought is valid, and the text of a factory configuration. The tests
 * build or read a record and look at its derived values, with no stage and no shared state.
 */
namespace Vexar.Core.Tests;

public sealed class PawnRecordTests
{
    private static ServerContentId<OutcomeBlueprintBundleSchema> Outcome(int value) => new(value, "outcome");

    [Fact]
    public void ASpawnsOutcomeListTakesThePlaceOfItsSingleOutcome()
    {
        ServerContentId<OutcomeBlueprintBundleSchema>[] collection = [Outcome(1), Outcome(2)];
        // With both given, the list wins and outcome 9 does not appear in the result.
        var both = new PawnSpawn(Id<IPawnDefinitionKind>.CastFrom(new Id<PawnDefinition>(4)), new(), collection)
        {
            OutcomeId = Outcome(9),
        };
        // An outcome whose id is 0 is still an outcome; it must not be confused with one that was
        // never set.
        var single = new PawnSpawn { OutcomeId = Outcome(0) };
        var neither = new PawnSpawn();

        Assert.Equal(collection, both.GetOutcomes());
        Assert.Equal([single.OutcomeId], single.GetOutcomes());
        Assert.True(single.HasOutcome);
        Assert.False(neither.HasOutcome);
        Assert.Empty(neither.GetOutcomes());
        // ToString has to cope with a missing Local: its parts come out blank instead of throwing.
        var unplaced = new PawnSpawn { Local = null! }.ToString();
        Assert.StartsWith(" def '", unplaced);
        Assert.EndsWith("() @ , outcomes: ''", unplaced);
    }

    [Fact]
    public void WhatContentLeavesOutReadsAsAnUnlabelledBaddyOffTheBoardThatHoldsTurfAndAsksForEveryRule()
    {
        // The JSON gives a label and nothing else, so the lane, row, team and turf below come from
        // the record's defaults.
        var local = Json.Read<PawnLocalConfig>("""{"label": "imp"}""");
        Assert.Equal(
            (new BoardPos(Lane: 0, Row: -1), EncounterTeam.Baddy, true),
            (local.BsPos, local.Team, local.HoldsTurf)
        );

        var definition = Json.Read<PawnDefinition>("""{"admin_console_display_name": "imp"}""");
        Assert.True(definition.RequestDefaultBoardRulesAtRuntime && definition.RequestDefaultBaddyRulesAtRuntime);
        Assert.Empty(definition.Rules);
        Assert.Equal("imp ''", definition.ToString());

        var built = new PawnDefinition(new(3), "hero", new(), default, false, true, []);
        // Assert.Empty fails on null, so Keywords must be a real list with nothing in it.
        Assert.Empty(built.Keywords);
    }

    [Fact]
    public void AThoughtIsWorthVoicingWithASoundOrALine()
    {
        Assert.True(new ThoughtExpressionModel { Audio = [new("grunt")] }.IsValid);
        Assert.True(new ThoughtExpressionWithVibeModel { Text = [new("imp/taunt")] }.IsValid);
        Assert.False(new ThoughtExpressionModel().IsValid);
        // IsValid is worked out from the other fields and must not leak into written content.
        Assert.DoesNotContain("is_valid", Json.Write(new ThoughtExpressionModel()));
    }

    [Fact]
    public void AFactoryConfigurationNamesItsModesAndEveryFlagSet()
    {
        Assert.Equal(
            "feedback: ThirdPersonLarge, mandala: RealMandala, process: OrderByPriority, GuaranteeBaddyDefaults, GuaranteeBoardDefaults",
            PawnFactoryConfig.Summoned.ToString()
        );
        // With no mode and no flags set, the text stops right after "process: ", with no name for
        // None.
        Assert.Equal(
            "feedback: Hidden, mandala: HiddenDummyMandala, process: ",
            new PawnFactoryConfig(
                ImpulseFeedbackMode.Hidden,
                MandalaMode.HiddenDummyMandala,
                PawnRuleProcessMode.None
            ).ToString()
        );
    }
}
