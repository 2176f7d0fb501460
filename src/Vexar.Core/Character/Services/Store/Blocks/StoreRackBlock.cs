namespace Vexar.Core.Character;

/// <summary>A rack of bundles in the order they are shown. It is highlighted while a highlighted bundle on it can be bought.</summary>
public sealed class StoreRackBlock : IStoreRack
{
    // Its diagnostic lines are off; nothing here writes one yet.
    public const bool ShowLog = false;

    private const float HighlightedOrder = -90_000;
    private const long OrderPerPriority = 10_000;
    private const long GoldPerGem = 2_500;
    private const long GoldPerDollar = 25_000;

    private readonly IStoreBundle[] _contents;
    private readonly CancelBundle _cancels = new();

    /// <summary>A rack as the store's model holds it, each of its bundles made live with the same context.</summary>
    public StoreRackBlock(IContentRepo contentRepo, StoreDeploymentRack rack, StorePurchasePrereqContext context)
        : this(
            contentRepo,
            rack.RackName,
            rack.RackType,
            rack.Category,
            Array.ConvertAll(rack.RackContents, bundle => new StoreBundleBlock(contentRepo, bundle, context))
        ) { }

    public StoreRackBlock(
        IContentRepo contentRepo,
        LocId title,
        RackType rackType,
        Id<UiCategoryModel> catId,
        IReadOnlyList<IStoreBundle> bundles
    )
    {
        (Title, RackType, CatId) = (title, rackType, catId);
        DebugName = $"{rackType}_{(bundles is [var only] ? only.DebugName : title.Code)}";
        var manifest = contentRepo.GetTheOnly<ContentItemManifest>();
        _contents = [.. bundles.OrderBy(bundle => GetBundleOrderPriority(bundle, manifest))];
        HasHighlight = new Bindable<bool>(SolveHasHighlight());
        foreach (var bundle in _contents)
            _cancels += bundle.HasHighlight.Bind(RefreshHasHighlight, BindProtocol.CallOnChange);
    }

    public string DebugName { get; }
    public LocId Title { get; }
    public RackType RackType { get; }
    public Id<UiCategoryModel> CatId { get; }
    public IBindable<bool> HasHighlight { get; }

    public IEnumerable<IStoreBundle> GetVisibleContents() => _contents.Where(bundle => bundle.IsVisibleInStore.Now);

    public int GetVisibleContentCount() => GetVisibleContents().Count();

    public IEnumerable<IStoreBundle> GetAllContents() => _contents;

    public int GetAllContentCount() => _contents.Length;

    public void RefreshPurchaseEvals(StorePurchasePrereqContext context)
    {
        foreach (var bundle in _contents)
            bundle.RefreshPurchaseEvals(context);
    }

    public bool HasAnyPurchasable() => GetVisibleContents().Any();

    public void Dispose() => _cancels.Clear();

    public override string ToString() => DebugName;

    private bool SolveHasHighlight() =>
        GetVisibleContents()
            .Any(bundle => bundle is { AreAllEvalsMet: true, IsOutOfStock: false, HasHighlight.Now: true });

    private void RefreshHasHighlight()
    {
        if (SolveHasHighlight() != HasHighlight.Now)
            HasHighlight.Set(!HasHighlight.Now);
    }

    private float GetBundleOrderPriority(IStoreBundle bundle, ContentItemManifest manifest)
    {
        if (bundle.HasHighlight.Now)
            return HighlightedOrder;

        var (currency, price) = bundle.M.Price;
        long? rate =
            currency == manifest.GoldId ? 1
            : currency == manifest.GemsId ? GoldPerGem
            : currency == manifest.DollarsId ? GoldPerDollar
            : null;
        if (rate is { } goldPerUnit)
            return goldPerUnit * price - OrderPerPriority * bundle.M.Priority;

        Log.Error(
            $"{nameof(StoreRackBlock)}::GetBundleOrderPriority @ {DebugName} could not handle CurrencyId '{currency}' @ bundle '{bundle.M.KestrumName}'"
        );
        return float.MaxValue;
    }
}
