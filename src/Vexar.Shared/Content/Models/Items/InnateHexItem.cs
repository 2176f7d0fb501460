namespace Vexar.Core.Content;

/// <summary>An ability that a character equips.</summary>
[RenameObject("HexItem")]
public sealed class InnateHexItem : InventoryItem<InnateHexItem>, IHasHex, IHasLevel, IMannequinSlottable
{
    public Id<IHexRuleKind> HexId { get; set; }

    [ToolTip("The upgrade level of the hex item")]
    public int Level { get; set; } = 1;

    [AllowDuplicate]
    public IHexRuleModel[] AdditionalRules { get; set; } = [];

    [AllowDuplicate]
    public ITooltipRefKind[] AdditionalTooltips { get; set; } = [];
    public int LevelRequirement { get; set; } = 1;
    public SlotContent AllowedSlot => SlotContent.InnateHexItem;
}
