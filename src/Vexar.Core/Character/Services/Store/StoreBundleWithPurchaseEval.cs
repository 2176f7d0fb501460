namespace Vexar.Core.Character;

/// <summary>A bundle and the verdicts of its prerequisites.</summary>
public readonly record struct StoreBundleWithPurchaseEval(
    StoreBundle Bundle,
    StoreBundlePurchasePrereqContext Context,
    StoreBundlePurchasePrereqEval[] Evals,
    bool ShouldHide
)
{
    public bool AreAllEvalsMet => Evals.All(eval => eval.IsPrereqMet);
    public bool HasEvalMessage => Evals.Any(eval => eval.Message.HasVal);

    public override string ToString() =>
        $"{Bundle.KestrumName} shouldHide: {ShouldHide}, evals: '{Evals.ToGroceryList()}'";
}
