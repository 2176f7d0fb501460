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
}
