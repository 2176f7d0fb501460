/*
 * Shows a bare count whose first number and rim colour come from the model given to Set.
 * SetQuantity only stores a new number, so RefreshUiForQuantity has to be called after it to
 * change the text.
 */
namespace Vexar.Core.Ui;

/// <summary>The plain count in the corner of a slot, on a chip of the item's rim colour.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetSlot, false)]
public class ItemSlotQuantityWidget : MControllerBehaviour<ItemSlotQuantityWidget.Model>, IItemSlotQuantityWidget
{
    internal ColorLerper _bgColorLerper = null!;
    internal ColorLerper _rimColorLerper = null!;
    internal UiTextLerper _quantityText = null!;

    public int Quantity { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        Quantity = m.InitialQuantity;
        _rimColorLerper.Set(m.Frame.SlotColor);
        RefreshUiForQuantity(AnimProtocol.Skip);
    }

    public void SetQuantity(int quantity)
    {
        // Ignored without a model, so a count that arrives after disposal does not replace the
        // zero left there.
        if (HasM)
            Quantity = quantity;
    }

    public void RefreshUiForQuantity(AnimProtocol p) => _quantityText.TextLerp.Set($"{Quantity}");

    protected override void DisposeM()
    {
        base.DisposeM();
        Quantity = 0;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(int initialQuantity, ItemFrame frame)
        {
            (InitialQuantity, Frame) = (initialQuantity, frame);
        }

        public readonly int InitialQuantity;
        public readonly ItemFrame Frame;
    }
}
