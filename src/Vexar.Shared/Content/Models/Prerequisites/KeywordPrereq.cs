namespace Vexar.Core.Content;

/// <summary>The character holds an item that carries a keyword; where it must hold it is each kind's own.</summary>
public abstract class KeywordPrereq()
    : CharacterPrereq("prereq_has_item_in_mannequin/fail_w_item"),
        IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    public Id<ContentKeyword> Keyword { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    /// <summary>How the test reads in the log: "equipped", "in the inventory".</summary>
    protected abstract string Where { get; }

    protected abstract bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo);

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) =>
        HoldsKeyword(character, contentRepo) != Invert;

    public override string ToString() => $"{PrereqText.Inversion(Invert)}has '{Keyword}' {Where}";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [GetTitle(Keyword, contentRepo, locRepo)];
}
