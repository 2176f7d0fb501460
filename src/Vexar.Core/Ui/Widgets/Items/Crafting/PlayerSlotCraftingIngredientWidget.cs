/*
 * Shows one ingredient slot as empty, sufficient or short, and passes clicks on it to its owner.
 * Set draws the whole state from the model and leaves the slot unselected. A click only calls the
 * model's OnSelect; the highlight changes when the owner calls Select or Deselect.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A selectable slot of one ingredient: how many are held against how many are needed.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerSlotCraftingIngredientWidget : MControllerBehaviour<PlayerSlotCraftingIngredientWidget.Model>
{
    internal Image _iconImage = null!;
    internal Button _selectButton = null!;
    internal Label _quantityText = null!;
    internal ICanLerp<Color> _quantityLerper = null!;
    internal ICanLerp<float> _isSelectedLerper = null!;
    /// <summary>
    /// Set gives exactly one of this and the next two lerpers the value 1, so the three looks
    /// exclude each other.
    /// </summary>
    internal ICanLerp<float> _isEmptyLerper = null!;
    internal ICanLerp<float> _isValidLerper = null!;
    internal ICanLerp<float> _isInvalidLerper = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        if (m.Item.HasVal)
        {
            // Holding exactly enough is not short: 5 of 5 shows white and valid, while 3 of 5
            // shows "3 / 5" in red and invalid.
            var isShort = m.ActualQuantity < m.RequiredQuantity;
            _isEmptyLerper.Set(0);
            _isValidLerper.Set(isShort ? 0 : 1);
            _isInvalidLerper.Set(isShort ? 1 : 0);
            _quantityLerper.Set(isShort ? Palette.ScaryRed : Palette.White);
            _quantityText.Text =
                $"{m.ActualQuantity.ToString(CultureInfo.InvariantCulture)} / {m.RequiredQuantity.ToString(CultureInfo.InvariantCulture)}";
        }
        else
        {
            // Without an item both quantities in the model are ignored.
            _isEmptyLerper.Set(1);
            _isValidLerper.Set(0);
            _isInvalidLerper.Set(0);
            _quantityText.Text = "";
        }
        _iconImage.Sprite = null;
        _iconImage.SceneObject.SetActive(false);
        Deselect();
    }

    /// <summary>
    /// None can mean an empty slot or a widget without a model.
    /// </summary>
    public Option<InventoryItem> GetContent() => HasM ? M.Item : default;

    public void Select() => _isSelectedLerper.Set(1, Timing.ShortEase, AnimProtocol.Do);

    public void Deselect() => _isSelectedLerper.Set(0, Timing.NearInstantEase, AnimProtocol.Do);

    protected override void OnWake()
    {
        base.OnWake();
        // Added once at wake and kept across models, so the handler checks for a model before
        // calling it.
        _selectButton.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelect();
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(Option<InventoryItem> item, int requiredQuantity, int actualQuantity, Action onSelect)
        {
            (Item, RequiredQuantity, ActualQuantity, OnSelect) = (item, requiredQuantity, actualQuantity, onSelect);
        }

        public readonly Option<InventoryItem> Item;
        public readonly int RequiredQuantity;
        public readonly int ActualQuantity;
        public readonly Action OnSelect;
    }
}
