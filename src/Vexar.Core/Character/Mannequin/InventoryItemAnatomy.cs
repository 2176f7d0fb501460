namespace Vexar.Core.Character;

/// <summary>The 3D body of an item.</summary>
public class InventoryItemAnatomy : Behaviour
{
    public ITref DeliveryOriginAsTref => Transform.GetTref();
}
