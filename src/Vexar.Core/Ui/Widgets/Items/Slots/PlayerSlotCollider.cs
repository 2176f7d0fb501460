namespace Vexar.Core.Ui;

/// <summary>Leads from a slot's touch circle back to its slot, for an item being dragged.</summary>
public class PlayerSlotCollider : Component
{
    internal ItemSlotWidget _slot = null!;

    public ItemSlotWidget Slot => _slot;

    protected override void OnWake() => Resolve.Auto(this);
}
