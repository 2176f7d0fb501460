/*
 * Defines a recipe as an inventory item with its inputs, outputs, prerequisites and, where needed,
 * a crafting table. PrimaryOutputIndex picks one output as the main one. The clipboard text
 * resolves the table and the items through the repositories, while ToString gives a compact form
 * for debugging.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>The knowledge of how to turn some items into others.</summary>
public sealed class CraftingRecipe : InventoryItem, IHasId<CraftingRecipe>
{
    public Id<CraftingRecipe> Id { get; set; }

    public RecipeElement[] Input { get; set; } = [];
    public RecipeOutput[] Output { get; set; } = [];
    public int PrimaryOutputIndex { get; set; }

    [AllowDuplicate]
    public ICraftRecipePrereq[] Prerequisites { get; set; } = [];
    public bool RequiresCraftingTable { get; set; }
    public Id<CraftingTable> CraftingTableId { get; set; }
    public CraftingRecipeType RecipeType { get; set; }
    public Id<UiCategoryModel> CategoryId { get; set; }
    public Id<ItemDiscovery> DiscoveryId { get; set; }

    /// <summary>
    /// An index outside the array gives none instead of throwing: with two outputs, 0 and 1 find
    /// one, while 2 and -1 do not. An empty Output always gives none.
    /// </summary>
    public Option<RecipeOutput> TryGetPrimaryOutput() =>
        Output.ElementAtOrDefault(PrimaryOutputIndex) is { } output ? output.Some() : default;

    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    /// <summary>
    /// A recipe has no tooltips of its own, so callers must handle none.
    /// </summary>
    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) => default;

    public override int GetIdVal() => Id.Value;

    public override JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = base.GetUserClipboardStr(contentRepo, locRepo);
        json["recipe_type"] = RecipeType.ToString();
        // Written as a JSON boolean, unlike the flags of BuffItem, which are written as strings.
        json["requires_crafting_table"] = RequiresCraftingTable;
        // The table is looked up even when none is required, so "unknown" may mean an unset table,
        // one not found or a missing title.
        json["crafting_table"] = contentRepo.TryGetOut(CraftingTableId, out var table)
            ? locRepo.GetOrUnknown(table.Title)
            : ClipboardText.Unknown;
        json["input"] = ClipboardText.Items(contentRepo, locRepo, Input);
        json["output"] = ClipboardText.Items(contentRepo, locRepo, Output);
        return json;
    }

    /// <summary>
    /// Optional parts appear only when they say something: the table when one is required, the
    /// primary index when it is not 0, and the prerequisites when there are some.
    /// </summary>
    public override string ToString() =>
        $"recipe id {Id} {RecipeType} "
        + (RequiresCraftingTable ? $" @ table {CraftingTableId}" : "")
        + $" {Input.ToGroceryList()} -> {Output.ToGroceryList()}"
        + (PrimaryOutputIndex != 0 ? $" (primary: {PrimaryOutputIndex})" : "")
        + (Prerequisites.Length > 0 ? $" prereq: '{Prerequisites.ToGroceryList()})" : "");
}
