using Newtonsoft.Json.Linq;

namespace Vexar.Core.Character;

/// <summary>An open store: its racks in the order they are shown, grouped into categories.</summary>
public sealed class StoreDeploymentBlock : IStoreDeployment
{
    // Its diagnostic lines are off; nothing here writes one yet.
    public const bool ShowLog = false;

    public StoreDeploymentBlock(IContentRepo contentRepo, StoreDeployment m, StorePurchasePrereqContext context)
    {
        (Id, DebugName) = (m.Id, m.KestrumName);
        StoreRacks =
        [
            .. m
                .StoreRacks.SelectMany(BuildRacks)
                .OrderBy(rack => contentRepo.TryGetOut(rack.CatId, out var category) ? category.Priority : 0),
        ];
        foreach (var rack in StoreRacks)
        {
            if (TryGetCat(rack.CatId) is { } category)
                category.AddRack(rack);
        }

        // A rack whose category cannot be found is shown with none.
        StoreCategoryBlock? TryGetCat(Id<UiCategoryModel> catId)
        {
            if (StoreCategories.TryGetValue(catId, out var found))
                return found;
            if (!contentRepo.TryGetOut(catId, out var catM))
            {
                Log.Error(
                    $"{nameof(StoreDeploymentBlock)}::TryGetCat "
                        + string.Format("failed to resolve {0} @ {1}", nameof(catM), catId)
                );
                return null;
            }
            return StoreCategories[catId] = new StoreCategoryBlock(catM);
        }

        // A banner fills the width of the store, so each is a rack of its own.
        IEnumerable<StoreRackBlock> BuildRacks(StoreDeploymentRack rack) =>
            rack.RackType == RackType.banner
                ? rack.RackContents.Select(bundle => new StoreRackBlock(
                    contentRepo,
                    rack.RackName,
                    rack.RackType,
                    rack.Category,
                    [new StoreBundleBlock(contentRepo, bundle, context)]
                ))
                : [new StoreRackBlock(contentRepo, rack, context)];
    }

    public Id<StoreDeployment> Id { get; }
    public string DebugName { get; }

    /// <summary>The racks in the order they are shown.</summary>
    public List<StoreRackBlock> StoreRacks { get; }

    /// <summary>The categories in the order their first racks are shown; nothing is removed, so it keeps that order.</summary>
    public Dictionary<Id<UiCategoryModel>, StoreCategoryBlock> StoreCategories { get; } = [];

    public IEnumerable<IStoreCategory> GetCats() => StoreCategories.Values;

    public IEnumerable<IStoreRack> GetAllRacks() => StoreRacks.Where(rack => rack.HasAnyPurchasable());

    public bool HasHighlightAtCatId(Id<UiCategoryModel> catId) =>
        StoreRacks.Any(rack => rack.CatId.FastEquals(catId) && rack.HasHighlight.Now);

    public void RefreshPurchaseEvals(StorePurchasePrereqContext context) =>
        StoreRacks.ForEach(rack => rack.RefreshPurchaseEvals(context));

    public JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var shown = StoreRacks.Select(rack => new StoreDeploymentRack
        {
            RackName = rack.Title,
            RackType = rack.RackType,
            RackContents = [.. rack.GetAllContents().Select(bundle => bundle.M)],
        });
        return new StoreDeployment { KestrumName = DebugName, StoreRacks = [.. shown] }.GetUserClipboardStr(
            contentRepo,
            locRepo
        );
    }

    public void Dispose()
    {
        foreach (var category in StoreCategories.Values)
            category.Dispose();
        StoreCategories.Clear();
        StoreRacks.ForEach(rack => rack.Dispose());
        StoreRacks.Clear();
    }

    public override string ToString() => $"store deployment racks: '{string.Join(", ", StoreRacks)}'";
}
