/*
 * Shows a count against a required amount, over a background whose colour tells whether the count
 * falls short. Set takes both numbers from the model and draws them. SetQuantity and
 * SetRequiredAmount only store a number, so RefreshUiForQuantity must follow before the change is
 * seen.
 */
namespace Vexar.Core.Ui;

/// <summary>What the player has of an ingredient against what a recipe needs, red while it is short.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetSlot, false)]
public class ItemSlotQuantityForCraftWidget
    : MControllerBehaviour<ItemSlotQuantityForCraftWidget.Model>,
        IItemSlotQuantityWidget
{
    internal ColorLerper _bgColorLerper = null!;
    internal UiTextLerper _quantityText = null!;

    public int Quantity { get; private set; }

    /// <summary>What the use needs, against which the count is read.</summary>
    [NotCopied]
    public int RequiredAmount;

    public override void Set(Model m)
    {
        base.Set(m);
        (Quantity, RequiredAmount) = (m.InitialQuantity, m.InitialRequiredAmount);
        RefreshUiForQuantity(AnimProtocol.Skip);
    }

    public void SetQuantity(int quantity)
    {
        if (HasM)
            Quantity = quantity;
    }

    public void SetRequiredAmount(int amount)
    {
        if (HasM)
            RequiredAmount = amount;
    }

    public void RefreshUiForQuantity(AnimProtocol p)
    {
        // Having exactly the required amount is enough: 4 of 5 is red, 5 of 5 is blue, and a
        // requirement of 0 is blue even with a count of 0.
        _bgColorLerper.Set(Quantity < RequiredAmount ? Palette.ScaryRed : Palette.QuantityBlue, Timing.NormalEase, p);
        _quantityText.TextLerp.Set($"{Quantity}/{RequiredAmount}");
    }

    public readonly struct Model : IFlowModel
    {
        public Model(int initialRequiredAmount, int initialQuantity)
        {
            (InitialRequiredAmount, InitialQuantity) = (initialRequiredAmount, initialQuantity);
        }

        public readonly int InitialRequiredAmount;
        public readonly int InitialQuantity;
    }
}
