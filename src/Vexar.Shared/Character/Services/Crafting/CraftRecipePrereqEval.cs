/*
 * Holds the verdict that a crafting prerequisite returns. The constructor is private, so a verdict
 * is built through GetPass or GetFail, which work out ShouldHide from the message.
 */
namespace Vexar.Core.Character;

/// <summary>The answer of one recipe prerequisite. One without a message is hidden.</summary>
public readonly record struct CraftRecipePrereqEval
{
    public bool IsPrereqMet { get; }
    public bool ShouldHide { get; }
    public Option<LocId> Message { get; }

    private CraftRecipePrereqEval(bool isPrereqMet, bool shouldHide, Option<LocId> message)
    {
        IsPrereqMet = isPrereqMet;
        ShouldHide = shouldHide;
        Message = message;
    }

    public static CraftRecipePrereqEval GetPass(Option<LocId> loc) => new(true, loc.IsNone, loc);

    /// <summary>
    /// A missing message hides the fail even when shouldHide is false.
    /// </summary>
    public static CraftRecipePrereqEval GetFail(Option<LocId> loc, bool shouldHide) =>
        new(false, shouldHide || loc.IsNone, loc);

    public override string ToString() => PrereqText.Verdict(IsPrereqMet, ShouldHide, Message);
}
