namespace Vexar.Core.Ui;

/// <summary>An emblem that is an item's model: one that it is handed, or else one that it borrows from the pools.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetEmblem, false)]
public class EmblemItemAnatomyWidget : EmblemWidget<EmblemItemAnatomyWidget.Model>
{
    // Resolved with the emblem's other services, though it reads none of it: the resolver fills it, so only the
    // compiler calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    private readonly CancelBundle _cancels = new();

    internal UiTransform _root = null!;
    internal float _itemAnatomyScale = 1;

    /// <summary>The model borrowed from the pools, until the emblem is released; none for one it was handed.</summary>
    [NotCopied]
    public Option<AssetPoolResult<InventoryItemAnatomy>> AnatomyPooled;

    public override void Set(Model m)
    {
        base.Set(m);
        if (m.AnatomyFab.HasValOut(out var given))
            InitAnatomy(given);
        else if (m.AnatomyId.HasValOut(out var id))
            Borrow(id);
        // The record is looked up with the form that logs an item the content does not know.
        else if (
            m.Item.HasValOut(out var item) && _contentRepo.Get(item.IdAsInventoryItem.Some()).HasValOut(out var record)
        )
            Borrow(record.AnatomyId.As<InventoryItemAnatomy>());
    }

    public override void SetRoot(UiTransform root)
    {
        base.SetRoot(root);
        RefreshAnatomy();
    }

    public override void SetRoot(UiTransform root, int index)
    {
        base.SetRoot(root, index);
        RefreshAnatomy();
    }

    private void RefreshAnatomy()
    {
        if (AnatomyPooled.HasValOut(out var loan) && loan.Fab.HasValOut(out var anatomy))
            anatomy.RefreshForRefNode();
    }

    protected override void DisposeM()
    {
        M.OnEnd.ValOr(null)?.Invoke();
        _cancels.Clear();
        if (AnatomyPooled.HasValOut(out var loan))
            loan.Dispose();
        AnatomyPooled = default;
        base.DisposeM();
    }

    private void Borrow(AssetId<InventoryItemAnatomy> id)
    {
        AnatomyPooled = _pools.GetForUi(id, _root, null).Some();
        AnatomyPooled.Val.RegisterValidChange(InitAnatomy);
    }

    /// <summary>Takes a model in: under the emblem's root, at the emblem's scale, ready, and showing the item.</summary>
    public void InitAnatomy(IInventoryItemAnatomy anatomy)
    {
        anatomy.SetParent(_root);
        anatomy.SetContext(
            ScalingSpace.Ui,
            _itemAnatomyScale * M.ItemScale,
            InventoryItemAnatomyState.Active,
            InventoryItemAnatomyRefNode.Slot
        );
        anatomy.SetItem(M.Item);
    }

    /// <summary>The item to show, and the model to show it with: one handed over, or one to borrow.</summary>
    public readonly record struct Model : IFlowModel
    {
        public readonly Option<InventoryItem> Item;
        public readonly Option<AssetId<InventoryItemAnatomy>> AnatomyId;
        public readonly Option<IInventoryItemAnatomy> AnatomyFab;
        public readonly float ItemScale;

        /// <summary>Called as the emblem is released; none when the constructor was handed no action.</summary>
        public readonly Option<Action> OnEnd;

        public Model(
            Option<InventoryItem> item,
            Option<AssetId<InventoryItemAnatomy>> anatomyId,
            Option<IInventoryItemAnatomy> anatomyFab,
            float itemScale,
            Action? onEnd
        )
        {
            (Item, AnatomyId, AnatomyFab, ItemScale, OnEnd) = (
                item,
                anatomyId,
                anatomyFab,
                itemScale,
                onEnd.SomeNotNull()
            );
        }
    }
}
