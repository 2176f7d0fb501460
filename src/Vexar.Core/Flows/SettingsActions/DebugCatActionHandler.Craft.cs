/*
 * Lets a developer preview the crafting celebration of any recipe without touching the inventory.
 * ShowCelebrateCraft lists the recipes with a text from GetRecipeStr, and the chosen one opens a
 * crafting table over a wallpaper in the style from GetRecipeStyle. When the table asks for its
 * output, ShowCraftRecipe_OnShowOutput shows the pop-up for the first output that can be shown.
 * The request from the row is answered by going back from the list or by closing the table.
 */
using System.Globalization;

namespace Vexar.Core.Flows;

public partial class DebugCatActionHandler
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly IUiCamRig _uiCamRig = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    /// <summary>Plays a recipe's celebration at the crafting table, without crafting anything.</summary>
    public void ShowCelebrateCraft(IRequest r) =>
        _choiceUi.DoDevList(
            "Select a Recipe".Some(),
            _contentRepo
                .GetAll<CraftingRecipe>()
                .OrderBy(recipe => recipe.KestrumName, StringComparer.Ordinal)
                .Select(recipe => new PopUpChoice(
                    default,
                    GetRecipeStr(recipe),
                    () => ShowCelebrateCraft_OnRecipeSelected(recipe, r)
                )),
            () => r.Respond()
        );

    /// <summary>
    /// Opens the wallpaper first and the table from within the wallpaper's model callback. The
    /// blocker stays up until the table is closed.
    /// </summary>
    private void ShowCelebrateCraft_OnRecipeSelected(CraftingRecipe recipe, IRequest r)
    {
        var style = GetRecipeStyle(recipe);
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        // Both tokens are declared ahead of the calls because the table's closing callback,
        // created inside the wallpaper's callback, has to end the two of them.
        IUiToken? table = null;
        IUiToken? wallpaper = null;
        wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperCosmos,
            _ =>
            {
                table = _ui.Do(
                    _appResourceRepo.Views.PopUpCraftRecipe,
                    _ => new PopUpCraftRecipeViewController.Model(
                        recipe.DiscoveryId,
                        style,
                        [.. recipe.Input.Cast<IItemAndQuantity>()],
                        (input, showOutput) => ShowCraftRecipe_OnShowOutput(recipe, input, showOutput),
                        () =>
                        {
                            block.Cancel();
                            // One transition for both views, so that table and wallpaper leave
                            // together.
                            var hide = _uiTransit.Hide(ScreenPos.Left);
                            wallpaper?.End(hide);
                            table?.End(hide);
                            r.Respond();
                        }
                    ),
                    UiSortLayer.PopUp,
                    _uiTransit.Show(ScreenPos.Right)
                );
                return new PopUpWallpaperViewController.Model(_sharedWallpaperUi.WallpaperMat.Some());
            }
        );
    }

    /// <summary>The style of the frame of what the recipe makes, or else of the recipe's own frame.</summary>
    internal HexStyle GetRecipeStyle(CraftingRecipe recipe)
    {
        // Starts from the recipe's own frame, or the default frame if that is not found. It is
        // replaced only if the recipe has a primary output, that item exists and its frame exists;
        // if any of these fails, the first style stands.
        var style = _contentRepo.Get(recipe.FrameId, ItemFrame.Default).Style;
        if (
            recipe.TryGetPrimaryOutput().HasValOut(out var output)
            && _contentRepo.TryGetOut<InventoryItem>(output.InventoryItemId, out var made)
            && _contentRepo.TryGetOut<ItemFrame>(made.FrameId, out var frame)
        )
            style = frame.Style;
        return style;
    }

    // The input placed in the table is the recipe's own: only the output is shown.
    private void ShowCraftRecipe_OnShowOutput(CraftingRecipe recipe, IItemAndQuantity[] input, IRequest showOutputR)
    {
        // Picks the first output that has a quantity of at least 1 and is still in the content.
        // With outputs A x0, B missing from the content and C x2, A is filtered out, B yields no
        // value and C is taken.
        var first = recipe
            .Output.Where(entry => entry.Quantity >= 1)
            .Select(entry => _contentRepo.TryGet(entry.InventoryItemId))
            .FirstOrDefault(item => item.HasVal);
        // With nothing to show, the table's request is answered at once, so that it does not wait
        // for a pop-up that will not open.
        if (!first.HasValOut(out var item))
        {
            showOutputR.Respond();
            return;
        }
        // The chosen item is passed along with the whole output list, including entries skipped
        // above. The pop-up takes over the table's request.
        CraftOutputPopUp.Show(
            _inspectItemUi,
            _appResourceRepo,
            _lootsplosionFactory,
            _uiCamRig,
            _userPresence.LocalCharacterO,
            item,
            recipe.Output,
            showOutputR
        );
    }

    internal string GetRecipeStr(CraftingRecipe recipe)
    {
        // This is the colour of the recipe's own frame, so it can differ from the style of the
        // table, which prefers the frame of the output.
        var color = ColorMore.ToHex(_contentRepo.Get(recipe.FrameId, ItemFrame.Default).Style.Color);
        var input =
            recipe.Input.Length == 0
                ? "<color=#f45942>no input</color>"
                : recipe.Input.Select(TryGetRecipeOutputStr).ToGroceryList();
        var output =
            recipe.Output.Length == 0
                ? "<color=#f45942>no output</color>"
                : recipe.Output.Select(TryGetRecipeOutputStr).ToGroceryList();
        // The numbers count entries, not pieces: a recipe that takes 3 of a single herb shows
        // "input 1".
        return $"<color=#{color}>{recipe.KestrumName}</color>\ninput {recipe.Input.Length}: {input}"
            + $"\noutput {recipe.Output.Length}: {output}";
    }

    /// <summary>
    /// Only inputs carry this mark; an element that survives the crafting, such as a tool, gets "
    /// (not consumed)" after its quantity.
    /// </summary>
    private string TryGetRecipeOutputStr(RecipeElement element) =>
        TryGetRecipeOutputStr(element.InventoryItemId, element.Quantity)
        + (element.IsConsumedOnCraft ? "" : " (not consumed)");

    private string TryGetRecipeOutputStr(RecipeOutput output) =>
        TryGetRecipeOutputStr(output.InventoryItemId, output.Quantity);

    private string TryGetRecipeOutputStr(Id<InventoryItem> id, int quantity)
    {
        // An id that is no longer in the content is printed as "missing@" and the id, so a broken
        // recipe can still be listed and picked out.
        var text = _contentRepo.TryGet(id).HasValOut(out var item)
            ? item.KestrumName
            : string.Format(CultureInfo.InvariantCulture, "<color={0}>missing@{1}</color>", "#f45942", id);
        // A quantity of 1 adds nothing, 3 adds "x3", and 0 or a negative number shows as a
        // coloured "x0".
        if (quantity < 1)
            text += "<color=#f45942>x0</color>";
        else if (quantity > 1)
            text += $"<color=#78718E>x</color>{quantity}";
        return text;
    }
}
