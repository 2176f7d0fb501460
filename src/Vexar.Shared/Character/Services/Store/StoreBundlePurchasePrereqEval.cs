/*
 * Holds the verdict that a store bundle prerequisite returns. GetPass and GetFail work out
 * ShouldHide from the message, while the public constructor stores it as given.
 */
namespace Vexar.Core.Character;

/// <summary>The answer of one purchase prerequisite. One without a message is hidden.</summary>
public sealed record StoreBundlePurchasePrereqEval(bool IsPrereqMet, bool ShouldHide, Option<LocId> Message)
{
    public static readonly StoreBundlePurchasePrereqEval HiddenFail = new(false, true, default);
    public static readonly StoreBundlePurchasePrereqEval HiddenPass = new(true, false, default);

    public static StoreBundlePurchasePrereqEval GetPass(Option<LocId> loc) => new(true, loc.IsNone, loc);

    /// <summary>
    /// With a message, shouldHide alone decides; without one the fail is hidden either way.
    /// </summary>
    public static StoreBundlePurchasePrereqEval GetFail(Option<LocId> loc, bool shouldHide) =>
        new(false, shouldHide || loc.IsNone, loc);

    public override string ToString() => PrereqText.Verdict(IsPrereqMet, ShouldHide, Message);
}
