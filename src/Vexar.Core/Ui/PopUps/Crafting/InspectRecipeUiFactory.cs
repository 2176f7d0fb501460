/*
 * Leads the player from a recipe's details to the finished item in a chain of steps, each started
 * by a callback of the one before. Do shows the recipe, Do_CraftRecipe opens the crafting view,
 * Do_CraftRecipe_AllInputsResolved asks the server, and then either Do_ShowOutput or Refused tells
 * the result. Two requests run through the chain: the caller's, answered when the player leaves or
 * the crafting view reports its end, and the crafting view's own, answered once the output or the
 * alert is dealt with. Each view has its own blocker, cancelled together with it.
 * SystemInit_SecondPass has to fill the services first.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// Opens the pop-up of a recipe and crafts it: the player places the ingredients in the table, the server crafts,
/// and the item made is shown with a button to take it. The server's refusals become alerts in words.
/// </summary>
public class InspectRecipeUiFactory : IInspectRecipeUi, ISystemHasInitSecondPass
{
    private const string Owner = nameof(InspectRecipeUiFactory);

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly ICraftApi _craftApi = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IUiCamRig _uiCamRig = null!;

    public void SystemInit_SecondPass() => Resolve.Auto(this);

    public void Do(CraftRecipeContext craftContext, CanCraftResult canCraft, Request recipeSelectRequest)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var viewer = craftContext.Crafter.Some();
        // The model is built by a function that receives the view's token, because the button
        // callbacks inside the model need that token to end the view.
        _ui.Do(
            _appResourceRepo.Views.PopUpInspectRecipe,
            recipeT => new PopUpInspectRecipeViewController.Model(
                viewer,
                viewer,
                craftContext,
                canCraft,
                InspectQuantitySettings.Hide,
                craftR =>
                {
                    craftR.Respond();
                    recipeT.End(_uiTransit.Hide(ScreenPos.Left));
                    block.Cancel();
                    // The caller's request is passed on here, not answered, so it stays open for
                    // the whole craft. The blocker of the recipe view is already cancelled, and
                    // Do_CraftRecipe puts up another before it opens its view.
                    Do_CraftRecipe(craftContext, recipeSelectRequest);
                },
                (currency, r) =>
                    _alertUi.Do(
                        _locRepo.GetAsEngineKey(AppLocKey.Store_CannotPurchaseNotEnoughCurrency_Title, []),
                        _locRepo.GetAsEngineKey(
                            AppLocKey.Store_CannotPurchaseNotEnoughCurrency_CannotPurchaseMore,
                            [_locRepo.Get(currency.CurrencyName, [])]
                        ),
                        _alertUi.InsufficientFundsStyle,
                        r.Respond
                    ),
                new(
                    UiGoBackIconStyle.Exit,
                    r =>
                    {
                        r.Respond();
                        // The player leaves without crafting, so the caller's request ends here.
                        // The view goes out to the right, the side it came from, while starting a
                        // craft sends it out to the left.
                        recipeSelectRequest.Respond();
                        block.Cancel();
                        recipeT.End(_uiTransit.Hide(ScreenPos.Right));
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }

    /// <summary>
    /// Reports the start of the craft before any ingredient is placed, so a start can be reported
    /// with no completion or failure after it. craftR is answered only by the view's closing
    /// callback, after the view and its blocker have been told to go.
    /// </summary>
    internal void Do_CraftRecipe(CraftRecipeContext craftContext, IRequest craftR)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var style = GetStyle(craftContext);
        var texts = Texts(craftContext);
        _analyticsReporter.Report(
            new RecipeCraftStartEvent(texts.Recipe, texts.RecipeName, texts.Table, texts.TableName)
        );
        _ui.Do(
            _appResourceRepo.Views.PopUpCraftRecipe,
            craftT => new PopUpCraftRecipeViewController.Model(
                craftContext.Recipe.DiscoveryId,
                style,
                [.. craftContext.Recipe.Input.Cast<IItemAndQuantity>()],
                (input, r) => Do_CraftRecipe_AllInputsResolved(craftContext, input, 1, r),
                () =>
                {
                    craftT.End(_uiTransit.Hide(ScreenPos.Down));
                    block.Cancel();
                    craftR.Respond();
                }
            ),
            UiSortLayer.PopUp
        );
    }

    // The craft always makes one; the placed ingredients are the recipe's own, so they are not sent.
    internal void Do_CraftRecipe_AllInputsResolved(
        CraftRecipeContext craftContext,
        IItemAndQuantity[] input,
        int quantity,
        IRequest r
    )
    {
        // Worked out once, before the call, so that the completion and the failure events carry
        // the same four texts.
        var texts = Texts(craftContext);
        _craftApi.CraftRecipeAndApplyToCharacter(
            craftContext.Crafter,
            craftContext.Recipe,
            1,
            craftContext.Table?.Id ?? default,
            new FailableRequest<CraftRecipeResult>(
                result =>
                {
                    // Reported before the output is shown, so a craft that the server accepted
                    // counts as complete even if its items cannot be resolved for display.
                    _analyticsReporter.Report(
                        new RecipeCraftCompleteEvent(texts.Recipe, texts.RecipeName, texts.Table, texts.TableName)
                    );
                    Do_ShowOutput(craftContext, result.Items, r);
                },
                failure =>
                {
                    _analyticsReporter.Report(
                        new RecipeCraftFailEvent(
                            texts.Recipe,
                            texts.RecipeName,
                            texts.Table,
                            texts.TableName,
                            failure.Message.Some()
                        )
                    );
                    Refused(craftContext, failure, r);
                }
            )
        );
    }

    /// <summary>
    /// Shows one item but passes on the whole output, so the burst of loot holds the other items
    /// too.
    /// </summary>
    internal void Do_ShowOutput(CraftRecipeContext craftContext, RecipeOutput[] output, IRequest r)
    {
        // Takes the first output that resolves and looks no further. With quantities 0, 1 and 2
        // and all identifiers known, the first is passed over and the second is shown.
        var shown = output.Select(TryGetItemFromOutput).FirstOrDefault(item => item.HasVal);
        if (!shown.HasValOut(out var item))
        {
            Log.Error($"{Owner}::Do_ShowOutput failed to resolve an item from recipe output");
            // Without an item there is no Take button to answer the request, so it is answered
            // here; otherwise the crafting view would wait without end.
            r.Respond();
            return;
        }
        CraftOutputPopUp.Show(
            _inspectItemUi,
            _appResourceRepo,
            _lootsplosionFactory,
            _uiCamRig,
            craftContext.Crafter.Some(),
            item,
            output,
            r
        );
    }

    /// <summary>
    /// Gives nothing for a quantity below 1, without a look in the content, and nothing for an
    /// identifier the content does not know.
    /// </summary>
    internal Option<InventoryItem> TryGetItemFromOutput(RecipeOutput output) =>
        output.Quantity < 1 ? default : _contentRepo.TryGet(output.InventoryItemId);

    /// <summary>The colours of a craft: those of the hex or the frame of what it makes, else of the recipe's own frame.</summary>
    internal HexStyle GetStyle(CraftRecipeContext craftContext)
    {
        var recipe = craftContext.Recipe;
        if (
            recipe.TryGetPrimaryOutput().HasValOut(out var output)
            && _contentRepo.TryGetOut(output.InventoryItemId, out var made)
        )
        {
            // An item that names an unknown hex falls through to its own frame, not to the
            // recipe's. The recipe's frame is used only when there is no primary output or the
            // content does not know it.
            if (made is IHasHex hasHex && _contentRepo.TryGetOut(hasHex.HexId.As<HexRuleModel>(), out var hex))
                return hex.Style;
            return FrameOf(made.FrameId).Style;
        }
        return FrameOf(recipe.FrameId).Style;
    }

    /// <summary>
    /// An unknown frame gives the default one, so GetStyle has a frame to take its style from in
    /// either case.
    /// </summary>
    private ItemFrame FrameOf(Id<ItemFrame> id) => _contentRepo.Get(id, ItemFrame.Default);

    // A wrong table and missing materials are told in words; anything else is the failure's own alert.
    private void Refused(CraftRecipeContext craftContext, VexarException failure, IRequest r)
    {
        // Stays null when the failure is not an HTTP one or carries no error of the API; null
        // matches none of the named cases, so the switch goes to its default.
        var error = failure is VexarHttpException { ErrorO.HasVal: true } http
            ? http.ErrorO.Val.ErrorType
            : default(VexarApiErrorType?);
        var title = _locRepo.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []);
        switch (error)
        {
            case VexarApiErrorType.WrongCraftingTable:
                // Names the table the recipe needs, not the one the player stands at. The word
                // "unknown" steps in both when the table is not in the content and when its title
                // has no text.
                var table = _contentRepo.TryGetOut(craftContext.Recipe.CraftingTableId, out var needed)
                    ? _locRepo.TryGet(needed.Title, []).ValOr("unknown")
                    : "unknown";
                _alertUi.Do(
                    title,
                    _locRepo.GetAsEngineKey(AppLocKey.Crafting_CannotCraft_RequiresTable, [table]),
                    _alertUi.GenericWarningStyle,
                    r.Respond
                );
                break;
            case VexarApiErrorType.MissingCraftingMaterials:
                _alertUi.Do(
                    title,
                    _locRepo.GetAsEngineKey(AppLocKey.Crafting_CannotCraft_NotEnoughIngredients, []),
                    _alertUi.GenericWarningStyle,
                    r.Respond
                );
                break;
            default:
                // As in the other cases, the request is handed to the alert to answer and not
                // answered here, so the crafting view does not go on before the alert does.
                _alertUi.Do(failure, r.Respond);
                break;
        }
    }

    // Each identifier in its typed text form; without a table there is neither its identifier nor its name to send.
    private static (
        Option<string> Recipe,
        Option<string> RecipeName,
        Option<string> Table,
        Option<string> TableName
    ) Texts(CraftRecipeContext context) =>
        (
            context.Recipe.Id.ToString().Some(),
            context.Recipe.KestrumName.Some(),
            (context.Table?.Id.ToString()).Some(),
            (context.Table?.KestrumName).Some()
        );
}
