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
