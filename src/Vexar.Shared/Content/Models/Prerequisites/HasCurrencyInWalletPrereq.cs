/*
 * Checks a character's balance of one currency against a lower and an upper bound. The context
 * overloads all go through EvalWallet and differ only in how they wrap its result. No answer
 * carries a message.
 */
namespace Vexar.Core.Content;

/// <summary>The character's balance of a currency lies within bounds. It never explains itself.</summary>
[SerializationRequiresSpecifiedType]
public class HasCurrencyInWalletPrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    public Id<CurrencyModel> CurrencyId { get; set; }
    /// <summary>
    /// A negative value means that there is no bound, so by default neither side is limited. Zero
    /// is a real bound.
    /// </summary>
    public float MinValue { get; set; } = -1;
    public float MaxValue { get; set; } = -1;
    /// <summary>
    /// Stands in for the balance when the character has no entry for the currency. The cast to long
    /// in EvalWallet drops the fraction, so 2.9 counts as 2.
    /// </summary>
    public float MissingCurrencyFallbackValue { get; set; }

    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = true;

    /// <summary>Content may carry it, but it has no effect: use the other bound instead.</summary>
    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    /// <summary>
    /// The fallback is tested against the bounds like a real balance, so a high enough one lets a
    /// character without the currency pass.
    /// </summary>
    public bool EvalWallet(ICharacterFacts character) =>
        PrereqSteps.IsWithin(
            character.GetCurrencyQuantity(CurrencyId, (long)MissingCurrencyFallbackValue),
            MinValue,
            MaxValue
        );

    /// <summary>
    /// Fails without a character, even when no bound is set.
    /// </summary>
    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context) =>
        context.LocalCharacter.HasVal && EvalWallet(context.LocalCharacter.Val)
            ? RespondConversationPrereqEval.GetPass(default)
            : RespondConversationPrereqEval.GetFail(default, HideIfFail);

    // Without a message both answers are hidden, whatever content asks.
    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context) =>
        EvalWallet(context.Viewer)
            ? CraftRecipePrereqEval.GetPass(default)
            : CraftRecipePrereqEval.GetFail(default, HideIfFail);

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context) =>
        EvalWallet(context.LocalCharacter)
            ? StoreBundlePurchasePrereqEval.GetPass(default)
            : StoreBundlePurchasePrereqEval.GetFail(default, HideIfFail);

    /// <summary>
    /// HideIfFail is not consulted for quests, where both outcomes are the hidden kind.
    /// </summary>
    public QuestClaimPrereqEval IsPrereqMet(QuestEvalContext context) =>
        EvalWallet(context.LocalCharacter) ? QuestClaimPrereqEval.HiddenPass : QuestClaimPrereqEval.HiddenFail;

    /// <summary>
    /// Prints only the bounds that are set: a minimum of 10 with no maximum gives "10 &lt; value"
    /// after the currency.
    /// </summary>
    public override string ToString() =>
        $"HasCurrency '{CurrencyId}'"
        + (MinValue >= 0 ? $" {MinValue} <" : "")
        + " value"
        + (MaxValue >= 0 ? $" < {MaxValue}" : "");
}
