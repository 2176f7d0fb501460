namespace Vexar.Core.Content;

/// <summary>The character has an item equipped.</summary>
public sealed class HasItemInMannequinPrereq()
    : CharacterPrereq("prereq_has_item/fail_w_item"),
        IRespondConversationPrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    public HasItemInMannequinPrereq(Id<InventoryItem> item, bool hideIfFail, bool invert)
        : this() => (Item, HideIfFail, Invert) = (item, hideIfFail, invert);

    public Id<InventoryItem> Item { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    public bool IsPrereqMet(ICharacterFacts character) => character.IsEquipped(Item) != Invert;

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    public override string ToString() => $"{PrereqText.Inversion(Invert)}has '{Item}' equipped";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [GetTitle(Item, contentRepo, locRepo)];
}
