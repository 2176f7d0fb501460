namespace Vexar.Core.Character;

/// <summary>The answer of one purchase prerequisite. One without a message is hidden.</summary>
public readonly record struct StoreBundlePurchasePrereqEval
{
    public bool IsPrereqMet { get; }
    public bool ShouldHide { get; }
    public Option<LocId> Message { get; }

    private StoreBundlePurchasePrereqEval(bool isPrereqMet, bool shouldHide, Option<LocId> message)
    {
        IsPrereqMet = isPrereqMet;
        ShouldHide = shouldHide;
        Message = message;
    }

    public static StoreBundlePurchasePrereqEval GetPass(Option<LocId> loc) => new(true, loc.IsNone, loc);

    public static StoreBundlePurchasePrereqEval GetFail(Option<LocId> loc, bool shouldHide) =>
        new(false, shouldHide || loc.IsNone, loc);

    public override string ToString() => PrereqText.Verdict(IsPrereqMet, ShouldHide, Message);
}
