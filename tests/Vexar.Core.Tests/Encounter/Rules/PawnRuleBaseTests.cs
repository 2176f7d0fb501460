using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class PawnRuleBaseTests
{
    // A rule of a build of its own can take over its texts, its end and the model it reports.
    [Theory]
    [InlineData(nameof(ToString))]
    [InlineData(nameof(IRule.GetModelStr))]
    [InlineData(nameof(IDisposable.Dispose))]
    [InlineData("get_" + nameof(IPawnRule.PawnRuleModel))]
    public void A_pawn_rule_can_override_its_texts_its_end_and_its_model(string operation)
    {
        var method = typeof(PawnRuleController<HasHealthRuleModel>).GetMethod(operation, Type.EmptyTypes)!;
        Assert.True(method.IsVirtual && !method.IsFinal, operation);
    }

    // The base keeps nothing of its own and its end is the plain rule's, which does nothing: each rule holds and clears
    // its own subscriptions.
    [Fact]
    public void The_base_of_every_pawn_rule_holds_no_state_and_its_end_does_nothing()
    {
        const BindingFlags declared =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var type = typeof(PawnRuleController<>);

        Assert.Empty(type.GetFields(declared));
        Assert.Equal(["get_PawnRuleModel"], type.GetMethods(declared).Select(method => method.Name));
    }
}
