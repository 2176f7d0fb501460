/*
 * Shows an item's count and reports taps: Set fills the text from the model, and the click handler
 * hands the model's item to its callback.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A small cell of an item and its count, which a tap inspects.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreItemWidget : MControllerBehaviour<StoreItemWidget.Model>
{
    internal Image _iconImage = null!;
    internal IUiTextLerper _quantityText = null!;
    internal Button _selectButton = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _iconImage.Sprite = null;
        // A quantity of 3 reads "x3", and a single item still reads "x1".
        _quantityText.TextLerp.Set($"x{m.Quantity.ToString(CultureInfo.InvariantCulture)}");
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Attached on waking, not per model, which is why the handler checks HasM before using M.
        _selectButton.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnInspectItem(M.Item);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(InventoryItem item, int quantity, Action<InventoryItem> onInspectItem)
        {
            (Item, Quantity, OnInspectItem) = (item, quantity, onInspectItem);
        }

        public readonly InventoryItem Item;
        public readonly int Quantity;
        public readonly Action<InventoryItem> OnInspectItem;
    }
}
