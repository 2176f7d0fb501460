/*
 * Bundles the settings that a slot's model carries for its whole life, together with the enums
 * that give their choices. ItemSlotWidget turns them into behaviour: Set maps ColliderSize to
 * touch scales, CanClick and CanHold test the two requirements against the contents, and
 * CreateWidgetForStyle makes the widget for an optional style. The zero member of each enum is
 * what a default SlotStyle gets, since that skips the constructor.
 */
namespace Vexar.Core.Ui;

/// <summary>How a slot looks and reacts: the marks it may show, the size of its touch area, and when it takes clicks and holds.</summary>
public readonly record struct SlotStyle
{
    // Each setting is fixed by the one constructor and read back, never set: a screen that wants another look builds
    // a style of its own.
    public SlotStyle(
        bool showIsEquippedIfRelevant,
        bool showCanCraftIfRelevant,
        bool showCanPurchaseIfRelevant,
        bool showLevelIfRelevant,
        bool showSlotTitle,
        bool useErrorColorsIfSlottableContentsTooHighLevel,
        bool showHighlightIfEmptyAndCanEquip,
        SlotColliderSize colliderSize,
        SlotLockVisibilityProtocol lockVis,
        SlotMannequinIconVisibilityProtocol mannequinIconVis,
        SlotQuantityVisibilityProtocol quantityVis,
        SlotQuantityStyle quantityStyle,
        SlotOptionalWidgetStyle upperStyle,
        SlotOptionalWidgetStyle lowerStyle,
        SlotInteractionRequirement clickRequirement,
        SlotInteractionRequirement holdRequirement
    )
    {
        // Seven flags in a row share one type, so the compiler does not notice two swapped
        // arguments; keep the order in mind at each call.
        ShowIsEquippedIfRelevant = showIsEquippedIfRelevant;
        ShowCanCraftIfRelevant = showCanCraftIfRelevant;
        ShowCanPurchaseIfRelevant = showCanPurchaseIfRelevant;
        ShowLevelIfRelevant = showLevelIfRelevant;
        ShowSlotTitle = showSlotTitle;
        UseErrorColorsIfSlottableContentsTooHighLevel = useErrorColorsIfSlottableContentsTooHighLevel;
        ShowHighlightIfEmptyAndCanEquip = showHighlightIfEmptyAndCanEquip;
        ColliderSize = colliderSize;
        LockVis = lockVis;
        MannequinIconVis = mannequinIconVis;
        QuantityVis = quantityVis;
        QuantityStyle = quantityStyle;
        UpperStyle = upperStyle;
        LowerStyle = lowerStyle;
        ClickRequirement = clickRequirement;
        HoldRequirement = holdRequirement;
    }

    public bool ShowIsEquippedIfRelevant { get; }
    public bool ShowCanCraftIfRelevant { get; }
    public bool ShowCanPurchaseIfRelevant { get; }
    public bool ShowLevelIfRelevant { get; }
    public bool ShowSlotTitle { get; }
    public bool UseErrorColorsIfSlottableContentsTooHighLevel { get; }
    public bool ShowHighlightIfEmptyAndCanEquip { get; }
    public SlotColliderSize ColliderSize { get; }
    public SlotLockVisibilityProtocol LockVis { get; }
    public SlotMannequinIconVisibilityProtocol MannequinIconVis { get; }
    public SlotQuantityVisibilityProtocol QuantityVis { get; }
    public SlotQuantityStyle QuantityStyle { get; }
    public SlotOptionalWidgetStyle UpperStyle { get; }
    public SlotOptionalWidgetStyle LowerStyle { get; }
    public SlotInteractionRequirement ClickRequirement { get; }
    public SlotInteractionRequirement HoldRequirement { get; }

    /// <summary>
    /// Differs from default(SlotStyle) in the two interaction requirements only: here a slot with
    /// an item takes clicks and holds, while the default takes neither.
    /// </summary>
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

    /// <summary>
    /// Replaces the text a record would generate, which lists each public property with its value.
    /// </summary>
    public override string ToString() => GetType().FullName!;
}

/// <summary>
/// Set turns EasyToClick into a crier scale of 1 with a radius multiplier of 1.1, and HardToClick
/// into 0.7 with 0.8. A new member needs a case there, or it is logged as an error.
/// </summary>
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

/// <summary>
/// A new member needs a case in ItemSlotWidget.CreateWidgetForStyle, which throws on values it does
/// not know.
/// </summary>
public enum SlotOptionalWidgetStyle
{
    None = 0,
    Label = 1,
    Price = 2,
}

/// <summary>
/// Decided by ItemSlotWidget.Accepts at each ask, so IfSlotContainsItem follows the contents as
/// they change.
/// </summary>
public enum SlotInteractionRequirement
{
    DisabledAlways = 0,
    IfSlotContainsItem = 1,
    EnabledAlways = 2,
}
