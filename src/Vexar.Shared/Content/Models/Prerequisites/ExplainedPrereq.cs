namespace Vexar.Core.Content;

/// <summary>A prerequisite that tells the player why it failed, in its own words or in those that content gives it.</summary>
public abstract class ExplainedPrereq(string? defaultFailKey, bool hideIfFail)
{
    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = hideIfFail;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    /// <summary>Both bounds include their value, and a negative one is no bound.</summary>
    internal static bool IsWithin(float value, float min, float max) =>
        (min < 0 || value >= min) && (max < 0 || value <= max);

    protected Option<LocId> GetMessageKey(bool isMet, string? failKey = null)
    {
        if (isMet)
            return PassLocOverride.SomeIf(UsePassLocOverride);
        if (UseFailLocOverride)
            return FailLocOverride.Some();
        return (failKey ?? defaultFailKey) is { } key ? key.ToEngineLocKey().Some() : default;
    }

    protected CraftRecipePrereqEval AnswerRecipe(bool isMet) =>
        isMet
            ? CraftRecipePrereqEval.GetPass(GetMessageKey(true))
            : CraftRecipePrereqEval.GetFail(GetMessageKey(false), HideIfFail);

    protected StoreBundlePurchasePrereqEval AnswerBundle(bool isMet) =>
        isMet
            ? StoreBundlePurchasePrereqEval.GetPass(GetMessageKey(true))
            : StoreBundlePurchasePrereqEval.GetFail(GetMessageKey(false), HideIfFail);

    /// <summary>A mistake in content must not lock the player out, so an unknown choice counts as met.</summary>
    protected bool PassUnknown(Enum choice)
    {
        Log.Error($"{GetType().Name}::IsPrereqMet could not handle {choice.GetType().Name} '{choice}'");
        return true;
    }
}
