namespace Vexar.Core.Ui;

/// <summary>A child of an item slot that shows something of its parent, and reads it again when asked.</summary>
public interface IItemSlotWidget
{
    void Refresh();
}

/// <summary>The count of an item slot.</summary>
public interface IItemSlotQuantityWidget
{
    int Quantity { get; }
    void SetQuantity(int quantity);
    void RefreshUiForQuantity(AnimProtocol p);
}
