/*
 * Gives tests a slot style in which every optional display is off, so a test spells out only the
 * settings it depends on; nothing is cached, and each call runs the constructor again.
 */
namespace Vexar.Core.Tests;

/// <summary>The minimal slot style with the settings a test names changed, built by the style's constructor.</summary>
internal static class SlotStyles
{
    /// <summary>
    /// Arguments go to the constructor by position, so the order here must match its own: the seven
    /// bools, the upper and lower styles, and the click and hold requirements could each be swapped
    /// among themselves and still compile. Callers are best off naming what they change:
    /// Minimal(showSlotTitle: true) sets the fifth flag and leaves the other six false. Clicks and
    /// holds still require an item in the slot by default.
    /// </summary>
    public static SlotStyle Minimal(
        bool showIsEquippedIfRelevant = false,
        bool showCanCraftIfRelevant = false,
        bool showCanPurchaseIfRelevant = false,
        bool showLevelIfRelevant = false,
        bool showSlotTitle = false,
        bool useErrorColorsIfSlottableContentsTooHighLevel = false,
        bool showHighlightIfEmptyAndCanEquip = false,
        SlotColliderSize colliderSize = SlotColliderSize.EasyToClick,
        SlotLockVisibilityProtocol lockVis = SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol mannequinIconVis = SlotMannequinIconVisibilityProtocol.DisabledAlways,
        SlotQuantityVisibilityProtocol quantityVis = SlotQuantityVisibilityProtocol.DisabledAlways,
        SlotQuantityStyle quantityStyle = SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle upperStyle = SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle lowerStyle = SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement clickRequirement = SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement holdRequirement = SlotInteractionRequirement.IfSlotContainsItem
    ) =>
        new(
            showIsEquippedIfRelevant,
            showCanCraftIfRelevant,
            showCanPurchaseIfRelevant,
            showLevelIfRelevant,
            showSlotTitle,
            useErrorColorsIfSlottableContentsTooHighLevel,
            showHighlightIfEmptyAndCanEquip,
            colliderSize,
            lockVis,
            mannequinIconVis,
            quantityVis,
            quantityStyle,
            upperStyle,
            lowerStyle,
            clickRequirement,
            holdRequirement
        );
}
