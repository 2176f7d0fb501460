namespace Vexar.Core.Flows;

/// <summary>The group of slots that the equipment screen shows.</summary>
public enum EquipMode
{
    Charm,
    Gear,
    InnateHexItem,
    Costume,
}
