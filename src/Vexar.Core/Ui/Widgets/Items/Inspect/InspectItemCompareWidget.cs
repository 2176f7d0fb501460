/*
 * Shows an equipped item on a button and runs the model's OnCompare when it is pressed. Set
 * borrows the item's model from the pool and, once the response arrives, places it in the
 * footprint and dresses it with the item. DisposeM gives the loan back.
 */
namespace Vexar.Core.Ui;

/// <summary>A button with an item the viewer has equipped, which opens that item for comparison.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemCompareWidget : MControllerBehaviour<InspectItemCompareWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal VexarButton _compareButton = null!;
    internal UiTransform _compareFootprint = null!;
    internal Image _compareBgImage = null!;

    /// <summary>The loan of the compared item's model while the button holds one.</summary>
    [NotCopied]
    public Option<AssetPoolResult<InventoryItemAnatomy>> CompareFromPool;

    public override void Set(Model m)
    {
        base.Set(m);
        // Remembered so that the response can tell whether the button still shows the model it was
        // asked for.
        var mId = MId;
        CompareFromPool = _pools
            .GetForUi(
                m.CompareItem.AnatomyId.As<InventoryItemAnatomy>(),
                _compareFootprint,
                response =>
                {
                    // If the button moves from one item to another before the first response
                    // comes, the ids differ and that response is dropped; otherwise the old item
                    // would appear on the new button.
                    if (NoM || mId != MId || !response.HasFabOut(out var anatomy))
                        return;
                    anatomy.SetParent(_compareFootprint);
                    anatomy.SetContext(
                        ScalingSpace.Ui,
                        1,
                        InventoryItemAnatomyState.Active,
                        InventoryItemAnatomyRefNode.Slot
                    );
                    anatomy.SetItem(m.CompareItem.Some());
                }
            )
            .Some();
        // Keeps the frame's hue but sets the alpha to a third, whatever the frame's own alpha is.
        _compareBgImage.Color = m.CompareFrame.BackgroundColor with { A = 1 / 3f };
    }

    protected override void OnWake()
    {
        base.OnWake();
        _compareButton.OnClicked.Subscribe(() =>
        {
            if (HasM)
                M.OnCompare();
        });
    }

    protected override void DisposeM()
    {
        // Consumes the loan and stores the result, so the field does not go on holding a loan
        // already given back.
        CompareFromPool = CompareFromPool.Consume();
        base.DisposeM();
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(InventoryItem compareItem, ItemFrame compareFrame, Action onCompare)
        {
            (CompareItem, CompareFrame, OnCompare) = (compareItem, compareFrame, onCompare);
        }

        public readonly InventoryItem CompareItem;
        public readonly ItemFrame CompareFrame;
        public readonly Action OnCompare;

        /// <summary>
        /// Replaces the text a record struct would generate, which would print the item, the frame
        /// and the callback.
        /// </summary>
        public override string ToString() => GetType().FullName!;
    }
}
