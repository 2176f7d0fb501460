namespace Vexar.Core.Content;

/// <summary>The character holds all, or any, of some items in a quantity within bounds.</summary>
public sealed class HasItemsInInventoryPrereq()
    : CharacterPrereq("prereq_has_item/fail_w_item"),
        IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    /// <summary>How many of the items must pass.</summary>
    public enum HasItemsInInventoryProtocol
    {
        AllItemsInInventory = 1,
        AnyItemInInventory = 2,
    }

    public Id<InventoryItem>[] Items { get; set; } = [];

    [ToolTip("-1 to ignore")]
    public int MinQuantity { get; set; } = 1;

    [ToolTip("-1 to ignore")]
    public int MaxQuantity { get; set; } = -1;
    public HasItemsInInventoryProtocol Protocol { get; set; } = HasItemsInInventoryProtocol.AllItemsInInventory;

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    public bool EvalItem(Id<InventoryItem> id, ICharacterFacts character) =>
        IsWithin(character.CountInInventory(id), MinQuantity, MaxQuantity);

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    public bool IsPrereqMet(ICharacterFacts character) =>
        Invert
        != Protocol switch
        {
            HasItemsInInventoryProtocol.AllItemsInInventory => Items.All(id => EvalItem(id, character)),
            HasItemsInInventoryProtocol.AnyItemInInventory => Items.Length == 0
                || Items.Any(id => EvalItem(id, character)),
            _ => PassUnknown(Protocol),
        };

    public override string ToString() =>
        $"{PrereqText.Inversion(Invert)}has {PrereqText.Bounds(MinQuantity, MaxQuantity, "any amount of")} '{Items.ToGroceryList()}' ({Protocol}) in inventory";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [Items.Select(id => GetTitle(id, contentRepo, locRepo).ValOr("")).ToGroceryList()];
}
