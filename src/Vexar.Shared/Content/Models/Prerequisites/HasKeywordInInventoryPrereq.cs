namespace Vexar.Core.Content;

/// <summary>The character owns an item that carries a keyword.</summary>
public sealed class HasKeywordInInventoryPrereq()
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

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) =>
        Invert
        != character.InventoryItems.Any(stack =>
            contentRepo.TryGetOut(stack.InventoryItemId, out var item) && item.Keywords.Contains(Keyword)
        );

    public override string ToString() => $"{PrereqText.Inversion(Invert)}has '{Keyword}' equipped";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [GetTitle(Keyword, contentRepo, locRepo)];
}
