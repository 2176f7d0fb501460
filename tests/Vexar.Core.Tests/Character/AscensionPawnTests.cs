/*
 * Allocates and then gives up the root star of one place, comparing the pawn's attack power
 * before, during and after.
 */
namespace Vexar.Core.Tests;

/// <summary>What the stars of the ascension tree bring to the character's pawn.</summary>
public sealed class AscensionPawnTests : CharacterTest
{
    [Fact]
    public void AStarsRulesJoinThePawnWhenItIsAllocatedAndLeaveItWhenItIsGivenUp()
    {
        var (ascension, pos) = (Me.Ascension, new AscensionPos(2, 3));
        ascension.SeePos(pos);
        var root = AscensionVertexId.GetRoot(pos);
        var bundle = Content.Get(ascension.BuiltTree.TryGetLocation(pos).Val.RootVertex.Definition.RulesId);
        // Single makes the test throw unless the root's bundle holds exactly one integer stat
        // rule, so the expected change is that rule's delta alone.
        var delta = (int)bundle.Rules.OfType<ModStatIntRuleModel>().Single().Delta;
        int Attack() => Me.VirtualPawn.Pawn.Stats.Get(CommonStat.AttackPower, IntStatValue.Zero).Total;
        var before = Attack();

        ascension.AllocateVertex(root);
        Assert.Equal(before + delta, Attack());

        ascension.DeallocateVertex(root);
        Assert.Equal(before, Attack());
    }
}
