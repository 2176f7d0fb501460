namespace Vexar.Core.Ui;

/// <summary>How a slot looks and reacts: the marks it may show, the size of its touch area, and when it takes clicks and holds.</summary>
public readonly record struct SlotStyle(
    bool ShowIsEquippedIfRelevant,
    bool ShowCanCraftIfRelevant,
    bool ShowCanPurchaseIfRelevant,
    bool ShowLevelIfRelevant,
    bool ShowSlotTitle,
    bool UseErrorColorsIfSlottableContentsTooHighLevel,
    bool ShowHighlightIfEmptyAndCanEquip,
    SlotColliderSize ColliderSize,
    SlotLockVisibilityProtocol LockVis,
    SlotMannequinIconVisibilityProtocol MannequinIconVis,
    SlotQuantityVisibilityProtocol QuantityVis,
    SlotQuantityStyle QuantityStyle,
    SlotOptionalWidgetStyle UpperStyle,
    SlotOptionalWidgetStyle LowerStyle,
    SlotInteractionRequirement ClickRequirement,
    SlotInteractionRequirement HoldRequirement
)
{
    public static readonly SlotStyle Minimal = new(
        false,
        false,
        false,
        false,
        false,
        false,
        false,
        SlotColliderSize.EasyToClick,
        SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol.DisabledAlways,
        SlotQuantityVisibilityProtocol.DisabledAlways,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement.IfSlotContainsItem
    );

    public override string ToString() => GetType().FullName!;
}

public enum SlotColliderSize
{
    EasyToClick = 0,
    HardToClick = 1,
}

public enum SlotLockVisibilityProtocol
{
    DisabledAlways = 0,
    IfSlotIsNotUnlocked = 1,
    EnabledAlways = 2,
}

public enum SlotMannequinIconVisibilityProtocol
{
    DisabledAlways = 0,
    IfSlotIsEmpty = 1,
    EnabledAlways = 2,
}

public enum SlotQuantityVisibilityProtocol
{
    DisabledAlways = 0,
    IfMoreThanOne = 1,
    EnabledAlways = 2,
}

/// <summary>Which quantity widget a slot shows. There is no member 1.</summary>
public enum SlotQuantityStyle
{
    Quantity = 0,
    QuantityOutOfRequired = 2,
}

public enum SlotOptionalWidgetStyle
{
    None = 0,
    Label = 1,
    Price = 2,
}

public enum SlotInteractionRequirement
{
    DisabledAlways = 0,
    IfSlotContainsItem = 1,
    EnabledAlways = 2,
}
