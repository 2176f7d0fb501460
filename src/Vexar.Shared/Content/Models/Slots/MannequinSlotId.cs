/*
 * Numbers the slots by position, which differs from their place in Slots.All: GearAmulet0 is 13
 * here, but Amulet has index 4 there.
 */
namespace Vexar.Core.Content;

/// <summary>A slot's identifier in the character document.</summary>
public enum MannequinSlotId
{
    Charm0,
    Charm1,
    Charm2,
    Charm3,
    InnateHex0,
    InnateHex1,
    InnateHex2,
    InnateHex3,
    InnateHex4,
    InnateHex5,
    GearWand0,
    GearBook0,
    GearRing0,
    GearAmulet0,
    CostumeMask0,
    CostumeTorso0,
    CostumeLegs0,
    CostumeFeet0,
    CostumeHair0,
    CostumeHands0,
    CostumeHead0,
}
