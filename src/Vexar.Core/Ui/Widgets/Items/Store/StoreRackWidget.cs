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
    internal StackLayout _column = null!;
    internal UiTransform _title = null!;
    internal UiTransform _t = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject? _titleImageGo;
    internal GridLayout _grid = null!;

    private bool _pendingFill;
    private Option<Routine> _fillRackCr;

    public LayoutSize Layout => _layout;
    public IStoreBundle[] VisibleStoreBundles { get; private set; } = [];
    public List<AssetPoolRef> Temps { get; } = [];
    public List<AssetPoolRef> Fabs { get; } = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Rack.Title));
        _titleImageGo?.SetActive(false);
        VisibleStoreBundles = [.. m.Rack.GetVisibleContents()];
        foreach (var _ in VisibleStoreBundles)
            Temps.Add(
                Pools
                    .GetForUi(
                        AppResourceRepo.Widgets.VirtualContentSpacer.Id,
                        _t,
                        new VirtualContentSpacerWidget.Model()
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

    // A row of the kind's own is as tall as its bundles make it; any other as the template's layout asks.
    private protected float HeightOf(IVirtualContentElement element, bool isOwn) =>
        isOwn && element is IStoreRackRow own
            ? GetEstimatedContentHeight(own.Rack)
            : MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    /// <summary>
    /// The title over the grid, and the grid's padding and as many cells as the bundles fill, <paramref name="perRow"/>
    /// to a row: the height that the rack's column comes to once its bundles are in.
    /// </summary>
    protected float EstimateHeight(IStoreRack rack, int perRow, int minRows)
    {
        var rows = Math.Max(minRows, (int)MathF.Ceiling(rack.GetVisibleContentCount() / (float)perRow));
        var grid =
            _grid.Padding.Top
            + _grid.Padding.Bottom
            + _grid.CellSize.Y * rows
            + _grid.Spacing.Y * Math.Max(0, rows - 1);
        var title = Vexar.Engine.Layout.WishOf(_title, LayoutAxis.Vertical).Preferred;
        return _column.Padding.Top + _column.Padding.Bottom + title + _column.Spacing + grid;
    }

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
        if (_fillRackCr.HasValOut(out var fill))
            fill.Stop();
        _fillRackCr = default;
    }

    /// <summary>Takes the element's instance from the pools, and puts it in the bundle's place when it comes.</summary>
    protected bool TryCreate<TWidget, TModel>(AssetId<TWidget> asset, IStoreBundle bundle, int tIndex, TModel m)
        where TWidget : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel
    {
        if (NoM || !bundle.IsVisibleInStore.Now)
            return false;
        var mId = MId;
        Fabs.Add(
            Pools
                .GetForUi(
                    asset,
                    _t,
                    response =>
                    {
                        if (NoM || mId != MId || !response.FabO.HasValOut(out var element))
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

    public readonly record struct Model(
        ICharacter Viewer,
        ICharacter Owner,
        IStoreRack Rack,
        Action<InventoryItem, IStoreBundle, Request> OnInspectItem,
        Action<IStoreBundle, Request> OnInspectBundle
    ) : IFlowModel;
}

/// <summary>A row of the store's list that shows one rack.</summary>
public interface IStoreRackRow
{
    IStoreRack Rack { get; }
}

/// <summary>A rack of bundles shown as banners, two to a row.</summary>
public sealed class StoreRackBannerWidget : StoreRackWidget
{
    public override bool TryCreateElement(IStoreBundle bundle, int tIndex) =>
        TryCreate(
            bundle.BannerWidgetIdO.ValOr(AppResourceRepo.Widgets.StoreBannerDefault.Id),
            bundle,
            tIndex,
            new StoreBannerWidget.Model(
                M.Viewer,
                M.Owner,
                bundle,
                (item, r) => M.OnInspectItem(item, bundle, r),
                (tapped, r) => M.OnInspectBundle(tapped, r)
            )
        );

    public override float GetEstimatedContentHeight(IStoreRack rack) => EstimateHeight(rack, 2, 0);

    public override float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        HeightOf(element, element is Virtual);

    /// <summary>A row of the store's list that shows one banner rack.</summary>
    public sealed class Virtual(IAssetPool assetPool, AssetId<StoreRackBannerWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<StoreRackBannerWidget, Model>(assetPool, asset, debugLabel, m),
            IStoreRackRow
    {
        public IStoreRack Rack => M.Rack;
    }
}

/// <summary>A rack of currency bundles, four to a row.</summary>
public sealed class StoreRackCurrencyWidget : StoreRackWidget
{
    public override bool TryCreateElement(IStoreBundle bundle, int tIndex) =>
        TryCreate(
            AppResourceRepo.Widgets.StoreRackCurrencyElement.Id,
            bundle,
            tIndex,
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

    public override float GetEstimatedContentHeight(IStoreRack rack) => EstimateHeight(rack, 4, 1);

    public override float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        HeightOf(element, element is Virtual);

    /// <summary>A row of the store's list that shows one currency rack.</summary>
    public sealed class Virtual(
        IAssetPool assetPool,
        AssetId<StoreRackCurrencyWidget> asset,
        string debugLabel,
        Model m
    ) : VirtualContentElement<StoreRackCurrencyWidget, Model>(assetPool, asset, debugLabel, m), IStoreRackRow
    {
        public IStoreRack Rack => M.Rack;
    }
}

/// <summary>A rack of item bundles, two to a row, each with a slot of its main item.</summary>
public sealed class StoreRackItemWidget : StoreRackWidget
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

    public override bool TryCreateElement(IStoreBundle bundle, int tIndex)
    {
        var first = bundle.M.Items is [var stack, ..] ? ContentRepo.TryGet(stack.InventoryItemId) : default;
        return TryCreate(
            AppResourceRepo.Widgets.StoreRackItemElement.Id,
            bundle,
            tIndex,
            new StoreRackItemElementWidget.Model(
                M.Viewer,
                M.Owner,
                bundle,
                StoreItemSlotStyle,
                () => OnSelect(bundle, first)
            )
        );
    }

    public override float GetEstimatedContentHeight(IStoreRack rack) => EstimateHeight(rack, 2, 0);

    public override float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        HeightOf(element, element is Virtual);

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
    public sealed class Virtual(IAssetPool assetPool, AssetId<StoreRackItemWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<StoreRackItemWidget, Model>(assetPool, asset, debugLabel, m),
            IStoreRackRow
    {
        public IStoreRack Rack => M.Rack;
    }
}
