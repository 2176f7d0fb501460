namespace Vexar.Core.Ui;

/// <summary>
/// The upgrade recipes of each item, as the slots ask for them on every row they show: indexed once for the content as
/// it stands, and again after the content is edited, so that scrolling a list of slots makes no garbage.
/// </summary>
internal sealed class UpgradeRecipeIndex
{
    private readonly Dictionary<Id<InventoryItem>, List<CraftingRecipe>> _byItem = [];
    private IContentRepo? _indexedRepo;
    private int _indexedAt = -1;

    /// <summary>The recipes that upgrade the item, whose first input it is.</summary>
    public IReadOnlyList<CraftingRecipe> Of(IContentRepo contentRepo, Id<InventoryItem> item)
    {
        if (!ReferenceEquals(contentRepo, _indexedRepo) || _indexedAt != EditsOf(contentRepo) || _indexedAt == 0)
            Index(contentRepo);
        return _byItem.TryGetValue(item, out var found) ? found : Array.Empty<CraftingRecipe>();
    }

    private void Index(IContentRepo contentRepo)
    {
        _byItem.Clear();
        foreach (var recipe in contentRepo.GetAll<CraftingRecipe>())
        {
            if (recipe is not { RecipeType: CraftingRecipeType.Upgrade, Input: [var upgraded, ..] })
                continue;
            if (!_byItem.TryGetValue(upgraded.InventoryItemId, out var list))
                _byItem[upgraded.InventoryItemId] = list = [];
            list.Add(recipe);
        }
        (_indexedRepo, _indexedAt) = (contentRepo, EditsOf(contentRepo));
    }

    // Content that keeps no count of its edits is indexed afresh at every ask.
    private static int EditsOf(IContentRepo contentRepo) => (contentRepo as ContentRepo)?.Edits ?? 0;
}
