namespace Vexar.Core.Content;

/// <summary>What a slot accepts, and what an item can be equipped as.</summary>
public enum SlotContent
{
    None,
    Neck,
    Ring,
    Wand,
    Book,
    Charm,
    InnateHexItem,
    ConsumableHexItem,
    CostumeMask,
    CostumeTorso,
    CostumeLegs,
    CostumeFeet,
    CostumeHair,
    CostumeHands,
    CostumeHead,
}

/// <summary>Finds slots by what they accept.</summary>
public static class SlotContentUtilities
{
    public static Option<IMannequinSlot> GetFirstPossibleSlot(this SlotContent content) =>
        !Enum.IsDefined(content) ? throw new UnhandledCaseException<SlotContent>(content)
        : Slots.All.FirstOrDefault(slot => slot.AllowedContent == content) is { } first ? first.Some()
        : default;
}
