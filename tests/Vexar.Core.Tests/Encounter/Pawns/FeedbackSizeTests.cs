/*
 * Runs a battle stage under a configuration that sets the feedback scale to 150 percent, and
 * checks that the canvas over a struck pawn grows with it.
 */
namespace Vexar.Core.Tests;

public sealed class FeedbackSizeTests() : BattleTest(new MinimalConfigSystem(AtOneAndAHalf))
{
    /// <summary>
    /// The baseline's own record for the scale is left out, so that 150 is the one value for that
    /// key. The field is static because the base constructor's argument cannot read an instance
    /// field.
    /// </summary>
    private static readonly ConfigMutator AtOneAndAHalf = new(
        "feedback",
        MutatorPriority.Base,
        [
            .. BaselineMutatorDefinition
                .Baseline.GetAllRecords()
                .Where(r => r.StringKey != Configs.EncounterImpulseFeedbackScalePercent.Value),
            Configs.EncounterImpulseFeedbackScalePercent + 150,
        ]
    );

    // The settings' slider for the size of battle feedback reaches the numbers that float over a pawn.
    [Fact]
    public void The_numbers_over_a_pawn_are_as_big_as_the_player_sets_them()
    {
        var pawn = Stage.SpawnBaddy();
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        Host.StepFor(0.2f);

        var canvas = Assert.Single(Scenes.FindAll<UiScalesWithImpulseFeedbackConfig>()).Transform;
        // At 100 percent the canvas would have a scale of 0.004, so 150 percent gives 0.006.
        Assert.Equal(0.004f * 1.5f, canvas.LocalScale.X, 0.00001f);
        Assert.Empty(Host.Errors);
    }
}
