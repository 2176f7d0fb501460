using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>
/// One rack of a store: its title and an element for each bundle on show, in a grid. It reaches its full height at
/// once with placeholders, and swaps them for real elements one a frame, so that a long store opens without a stall.
/// </summary>
public abstract class StoreRackWidget : MControllerBehaviour<StoreRackWidget.Model>, IHasVirtualContentHeight
{
    [ResolveStatic]
    protected readonly IPools Pools = null!;

    [ResolveStatic]
    protected readonly IAppResourceRepo AppResourceRepo = null!;

    [ResolveStatic]
    protected readonly IContentRepo ContentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    protected readonly IAlertUi _alertUi = null!;

    internal LayoutSize _layout = null!;
    internal UiTransform _t = null!;
    internal UiTextLerper _titleText = null!;
    internal Image _titleImage = null!;
    internal SceneObject _titleImageGo = null!;

    private bool _pendingFill;
    private Option<Routine> _fillRackCr;

    public LayoutSize Layout => _layout;

    /// <summary>The height that the layout element asks for: the larger of its preferred and minimum heights.</summary>
    public float VirtualContentHeight => MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    /// <summary>The rack's bundles on show, as they were at the last set; empty while the rack has no model.</summary>
    public IStoreBundle[] VisibleStoreBundles = [];

    /// <summary>The placeholders still in the grid, oldest first.</summary>
    public readonly List<AssetPoolRef> Temps = [];

    /// <summary>The elements asked of the pools so far.</summary>
    public readonly List<AssetPoolRef> Fabs = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Rack.Title, []));
        _titleImageGo.SetActive(false);
        VisibleStoreBundles = [.. m.Rack.GetVisibleContents()];
        foreach (var _ in VisibleStoreBundles)
            Temps.Add(
                Pools
                    .GetForUi(
                        AppResourceRepo.Widgets.VirtualContentSpacer.Id,
                        _t,
                        new VirtualContentSpacerWidget.Model(),
                        null
                    )
                    .Ref
            );
        _pendingFill = false;
    }

    /// <summary>Asks the pools for this kind's element of one bundle; true when it asked.</summary>
    public abstract bool TryCreateElement(IStoreBundle bundle, int tIndex);

    /// <summary>The rack's height from its count of bundles on show and this template's grid.</summary>
    public abstract float GetEstimatedContentHeight(IStoreRack rack);

    public abstract float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p);

    /// <summary>
    /// The grid's padding and its rows of cells; the rows come whole from the count in single precision, and the
    /// grid's spacing is not counted. The template keeps the title within the grid's top padding.
    /// </summary>
    private protected static float GridHeight(GridLayout grid, float rows) =>
        grid.Padding.Top + grid.Padding.Bottom + grid.CellSize.Y * (int)rows;

    protected override void OneFrameAfterSet() => _pendingFill = true;

    protected override void OnStep()
    {
        base.OnStep();
        if (!_pendingFill)
            return;
        _pendingFill = false;
        _fillRackCr = StartRoutine(FillRack()).Some();
    }

    protected override void DisposeM()
    {
        VisibleStoreBundles = [];
        Fabs.ForEach(fab => fab.Dispose());
        Fabs.Clear();
        Temps.ForEach(fab => fab.Dispose());
        Temps.Clear();
        _fillRackCr = _fillRackCr.ConsumeAndStop(this);
        base.DisposeM();
    }

    /// <summary>
    /// Takes the element's instance from the pools, and puts it in the bundle's place when it comes. The element's model
    /// is made only once the request is sure to be made.
    /// </summary>
    private protected bool TryCreate<TWidget, TModel>(
        AssetId<TWidget> asset,
        IStoreBundle bundle,
        int tIndex,
        Func<TModel> model
    )
        where TWidget : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel
    {
        if (NoM || !bundle.IsVisibleInStore.Now)
            return false;
        var m = model();
        Fabs.Add(
            Pools
                .GetForUi(
                    asset,
                    _t,
                    response =>
                    {
                        if (!response.FabO.HasValOut(out var element))
                            return;
                        element.Set(m);
                        element.Transform.SiblingIndex = tIndex;
                    }
                )
                .Ref
        );
        return true;
    }

    private IEnumerator FillRack()
    {
        var tIndex = 0;
        foreach (var bundle in VisibleStoreBundles.ToArray())
        {
            if (!TryCreateElement(bundle, tIndex))
                continue;
            tIndex++;
            Clear1Temp();
            yield return null;
        }
    }

    private void Clear1Temp()
    {
        if (Temps.Count == 0)
            return;
        Temps[0].Dispose();
        Temps.RemoveAt(0);
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            ICharacter viewer,
            ICharacter owner,
            IStoreRack rack,
            Action<InventoryItem, IStoreBundle, Request> onInspectItem,
            Action<IStoreBundle, Request> onInspectBundle
        )
        {
            Viewer = viewer;
            Owner = owner;
            Rack = rack;
            OnInspectItem = onInspectItem;
            OnInspectBundle = onInspectBundle;
        }

        /// <summary>Who looks at the store; its elements follow this wallet.</summary>
        public readonly ICharacter Viewer;
        public readonly ICharacter Owner;
        public readonly IStoreRack Rack;
        public readonly Action<InventoryItem, IStoreBundle, Request> OnInspectItem;

        /// <summary>Opens a bundle's purchase.</summary>
        public readonly Action<IStoreBundle, Request> OnInspectBundle;
    }
}

/// <summary>A rack of bundles shown as banners, two to a row.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreRackBannerWidget : StoreRackWidget
{
    public override bool TryCreateElement(IStoreBundle bundle, int tIndex) =>
        TryCreate(
            bundle.BannerWidgetIdO.ValOr(AppResourceRepo.Widgets.StoreBannerDefault.Id),
            bundle,
            tIndex,
            () =>
                new StoreBannerWidget.Model(
                    M.Viewer,
                    M.Owner,
                    bundle,
                    (item, r) => M.OnInspectItem(item, bundle, r),
                    (tapped, r) => M.OnInspectBundle(tapped, r)
                )
        );

    internal GridLayout _grid = null!;

    public override float GetEstimatedContentHeight(IStoreRack rack) =>
        GridHeight(_grid, MathF.Ceiling(rack.GetVisibleContentCount() * 0.5f));

    public override float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        element is Virtual row ? GetEstimatedContentHeight(row.M.Rack) : VirtualContentHeight;

    /// <summary>A row of the store's list that shows one banner rack.</summary>
    public class Virtual(IAssetPool assetPool, AssetId<StoreRackBannerWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<StoreRackBannerWidget, Model>(assetPool, asset, debugLabel, m);
}

/// <summary>A rack of currency bundles, four to a row.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreRackCurrencyWidget : StoreRackWidget
{
    public override bool TryCreateElement(IStoreBundle bundle, int tIndex) =>
        TryCreate(
            AppResourceRepo.Widgets.StoreRackCurrencyElement.Id,
            bundle,
            tIndex,
            () =>
                new StoreRackCurrencyElementWidget.Model(
                    M.Viewer,
                    M.Owner,
                    bundle,
                    () =>
                    {
                        if (HasM)
                            M.OnInspectBundle(bundle, Request.Empty);
                    }
                )
        );

    internal GridLayout _grid = null!;

    public override float GetEstimatedContentHeight(IStoreRack rack) =>
        GridHeight(_grid, MathF.Max(1, MathF.Ceiling(rack.GetVisibleContentCount() * 0.25f)));

    public override float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        element is Virtual row ? GetEstimatedContentHeight(row.M.Rack) : VirtualContentHeight;

    /// <summary>A row of the store's list that shows one currency rack.</summary>
    public class Virtual(IAssetPool assetPool, AssetId<StoreRackCurrencyWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<StoreRackCurrencyWidget, Model>(assetPool, asset, debugLabel, m);
}

/// <summary>A rack of item bundles, two to a row, each with a slot of its main item.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreRackItemWidget : StoreRackWidget
{
    /// <summary>How the rack's item slots look and react.</summary>
    public static readonly SlotStyle StoreItemSlotStyle = new(
        false,
        false,
        false,
        true,
        false,
        true,
        false,
        SlotColliderSize.EasyToClick,
        SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol.IfSlotIsEmpty,
        SlotQuantityVisibilityProtocol.EnabledAlways,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement.DisabledAlways
    );

    public override bool TryCreateElement(IStoreBundle bundle, int tIndex) =>
        TryCreate(
            AppResourceRepo.Widgets.StoreRackItemElement.Id,
            bundle,
            tIndex,
            () =>
            {
                // The bundle's first item is looked up as its element is asked for, not for a bundle passed over.
                var first = bundle.M.Items is [var stack, ..] ? ContentRepo.TryGet(stack.InventoryItemId) : default;
                return new StoreRackItemElementWidget.Model(
                    M.Viewer,
                    M.Owner,
                    bundle,
                    StoreItemSlotStyle,
                    () => OnSelect(bundle, first)
                );
            }
        );

    internal GridLayout _grid = null!;

    public override float GetEstimatedContentHeight(IStoreRack rack) =>
        GridHeight(_grid, MathF.Ceiling(rack.GetVisibleContentCount() * 0.5f));

    public override float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        element is Virtual row ? GetEstimatedContentHeight(row.M.Rack) : VirtualContentHeight;

    private void OnSelect(IStoreBundle bundle, Option<InventoryItem> first)
    {
        if (NoM)
            return;
        Log.Info($"{GetType().Name} inspected with store bundle: '{bundle.M}'");
        if (first.HasValOut(out var item))
            M.OnInspectItem(item, bundle, Request.Empty);
        else
            _alertUi.Do("Bad Bundle", "Hmm, this bundle seems to be empty...", _alertUi.GenericFailureStyle);
    }

    /// <summary>A row of the store's list that shows one item rack.</summary>
    public class Virtual(IAssetPool assetPool, AssetId<StoreRackItemWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<StoreRackItemWidget, Model>(assetPool, asset, debugLabel, m);
}
