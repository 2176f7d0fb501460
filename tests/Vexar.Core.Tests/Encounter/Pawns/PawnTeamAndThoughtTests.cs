/*
 * Checks two mappings: a team and a relation give another team, and a cast's animation gives the
 * mood of the caster's thought. Both are plain functions of their arguments, so the tests need no
 * stage, and both throw for a value they have no case for.
 */
namespace Vexar.Core.Tests;

public sealed class PawnTeamAndThoughtTests
{
    /// <summary>
    /// Inverse swaps sides, but Neutral has no other side and maps to itself. Same hands the
    /// subject back, and the Neutral relation drops the player's own side.
    /// </summary>
    [Theory]
    [InlineData(PawnTeam.Player, RelativePawnTeam.Inverse, PawnTeam.Baddy)]
    [InlineData(PawnTeam.Friendly, RelativePawnTeam.Inverse, PawnTeam.Baddy)]
    // Inverting twice does not lead back to the player: the baddies' other side is the friends.
    [InlineData(PawnTeam.Baddy, RelativePawnTeam.Inverse, PawnTeam.Friendly)]
    [InlineData(PawnTeam.Neutral, RelativePawnTeam.Inverse, PawnTeam.Neutral)]
    [InlineData(PawnTeam.Baddy, RelativePawnTeam.Same, PawnTeam.Baddy)]
    [InlineData(PawnTeam.Player, RelativePawnTeam.Neutral, PawnTeam.Neutral)]
    public void ATeamIsFoundFromItsRelationToAnother(PawnTeam subject, RelativePawnTeam relative, PawnTeam expected) =>
        Assert.Equal(expected, subject.ApplyRelativity(relative));

    [Fact]
    public void ATeamOrRelationOutsideTheTablesIsRefused()
    {
        // C# does not check a cast from a number to an enum, so 9 reaches the method as a team
        // without a name. The exception's type argument tells which argument was refused: the team
        // here, the relation in the next check.
        Assert.Throws<UnhandledCaseException<PawnTeam>>(() => ((PawnTeam)9).ApplyRelativity(RelativePawnTeam.Inverse));
        Assert.Throws<UnhandledCaseException<RelativePawnTeam>>(() =>
            PawnTeam.Player.ApplyRelativity((RelativePawnTeam)5)
        );
        Assert.Throws<UnhandledCaseException<HexAnimationType>>(() =>
            PawnThoughtUtils.HexAnimTypeToThoughtVibe((HexAnimationType)9)
        );
    }

    /// <summary>
    /// The four ways to use a consumable share one mood, while attack, super support and defence
    /// keep moods of their own.
    /// </summary>
    [Theory]
    [InlineData(HexAnimationType.Attack, PawnThoughtVibe.PlanAttack)]
    [InlineData(HexAnimationType.SuperSupport, PawnThoughtVibe.PlanSuperSupport)]
    [InlineData(HexAnimationType.Defend, PawnThoughtVibe.PlanDefend)]
    [InlineData(HexAnimationType.ConsumableDrink, PawnThoughtVibe.PlanConsumable)]
    [InlineData(HexAnimationType.ConsumableEat, PawnThoughtVibe.PlanConsumable)]
    [InlineData(HexAnimationType.ConsumableSnuff, PawnThoughtVibe.PlanConsumable)]
    [InlineData(HexAnimationType.ConsumableThrow, PawnThoughtVibe.PlanConsumable)]
    public void ACastsAnimationGivesTheMoodOfItsThought(HexAnimationType hex, PawnThoughtVibe expected) =>
        Assert.Equal(expected, PawnThoughtUtils.HexAnimTypeToThoughtVibe(hex));
}
