/*
 * Set wires the title, crest, back button and two tabs; the cards follow one per step. A tab's
 * callback leads to HandleCategory, which drops the old cards and starts FillRecipeLayout over
 * what GetRecipes lists. Picking a card leads to HandleRecipeSelect, which marks the view busy,
 * waits for the opener's answer, asks the lookup again about the cards at hand and then fills in
 * missing ones. The loans in _recipesFromPool and the ids in _existingRecipes belong together,
 * because a fill skips any id in the set. StopFill comes before each new fill, so two do not run
 * side by side.
 */
using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>
/// The recipe book of a crafting table: its title and crest, a tab for recipes that create and one for those that
/// upgrade, and a card for each recipe the owner knows that fits the table, those that can be crafted first. It hands
/// a recipe picked to craft to its opener, and refreshes its cards when that answers.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerRecipeBookViewController : ViewController<PlayerRecipeBookViewController.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IRecipeLookup _recipeLookup = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    internal BackWidget _back = null!;
    internal UiTextLerper _titleText = null!;
    internal Image _crestImage = null!;
    internal PlayerCategorySelectorWidget _catSelector = null!;
    internal UiTransform _recipeLayout = null!;
    internal UiTextLerper _emptyRecipeText = null!;
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    // Running state, set by each opening: a copy of the template starts without it.
    [NotCopied]
    public CraftingTable CurrentTable = null!;

    /// <summary>
    /// HandleCategory writes it and HandleRefreshActiveCategory reads it, so the refresh after a
    /// craft fills the tab that was picked last.
    /// </summary>
    [NotCopied]
    public CraftingRecipeType CurrentCategoryType;
    /// <summary>
    /// True from the moment a recipe goes to the opener until the refresh after its answer is done.
    /// The card callbacks do nothing meanwhile.
    /// </summary>
    private bool _isBusy;
    /// <summary>
    /// Held while the crest shows the sprite; DisposeM gives it back through Consume.
    /// </summary>
    private Option<IAssetRef<Sprite>> _iconAsset;
    private Option<Routine> _fillRecipesCr;
    private readonly List<AssetPoolResult<PlayerRecipeWidget>> _recipesFromPool = [];
    /// <summary>
    /// Raw ids of the recipes given a card since the set was last cleared. It lets a refresh add
    /// only what is missing.
    /// </summary>
    private readonly HashSet<int> _existingRecipes = [];
    private CancelBundle _cancels = new();

    internal bool IsBusy => _isBusy;
    internal IReadOnlyList<AssetPoolResult<PlayerRecipeWidget>> RecipesFromPool => _recipesFromPool;

    public override void Set(Model m)
    {
        base.Set(m);
        _back.Set(new(m.GoBack, true));
        // Has to be in place before ContextOf runs for the initial recipe below, as a craft
        // context takes its table from here.
        CurrentTable = m.Table;
        _isBusy = false;
        _titleText.TextLerp.Set(_locRepo.Get(m.Table.CraftingViewTitle, []));
        var icon = _assetRepo.Sprites.ByRef.Get(m.Table.CraftingViewIcon.As<Sprite>());
        _iconAsset = icon.Some();
        // The crest gets its sprite in this callback, not from the lookup above. The registration
        // goes into _cancels so that DisposeM can end it.
        _cancels += icon.RegisterValidChange(sprite => _crestImage.Sprite = sprite);

        // The number is a tab's place in the list below and has to match the order given to Tab: 0
        // for Create, 1 for Upgrade.
        var first = m.InitialRecipeType switch
        {
            CraftingRecipeType.Create => 0,
            CraftingRecipeType.Upgrade => 1,
            _ => Unhandled(m.InitialRecipeType),
        };
        _catSelector.Set(
            new(
                PlayerCategorySelectorWidget.LayoutStyle.Grid,
                first,
                [
                    Tab(0, AppLocKey.Crafting_Create_Title, "create", OnCreateTabSelected),
                    Tab(1, AppLocKey.Crafting_Upgrade_Title, "upgrade", OnUpgradeTabSelected),
                ],
                false,
                new(false, false)
            )
        );
        RefreshForIsBusy(null, AnimProtocol.Skip);

        // This recipe goes to the opener without passing the filters of GetRecipes, and even when
        // the lookup says no. The answer travels along, so the opener can tell the two cases
        // apart.
        if (m.InitialRecipeSelection.HasValOut(out var recipe))
        {
            var context = ContextOf(recipe);
            HandleRecipeSelect(context, _recipeLookup.Can(context));
        }

        int Unhandled(CraftingRecipeType type)
        {
            // An unknown kind is logged and the book still opens, on the Create tab at place 0.
            Log.Error($"{GetType().Name} failed to handle {nameof(CraftingRecipeType)} '{type}'");
            return 0;
        }
    }

    /// <summary>
    /// The owner's recipes of a kind that fit the table, craftable ones first, each group in the order of their titles.
    /// </summary>
    public List<(CraftingRecipe Recipe, CanCraftResult Result, CraftRecipeContext Context)> GetRecipes(
        CraftingRecipeType type
    )
    {
        var craftable = new List<(CraftingRecipe, CanCraftResult, CraftRecipeContext)>();
        var not = new List<(CraftingRecipe, CanCraftResult, CraftRecipeContext)>();
        foreach (var listed in _contentRepo.GetAll<CraftingRecipe>())
        {
            var recipe = _contentRepo.Get(listed.Id);
            // A recipe counts as known when its id is in the owner's inventory; the viewer plays
            // no part in this.
            if (recipe.RecipeType != type || !M.Owner.Inventory.Has(recipe.Id))
                continue;
            if (!recipe.RequiresCraftingTable && !M.ShowRecipesRequiringNoTable)
            {
                if (_showLog)
                    Log.Info($"{GetType().Name}::GetRecipes hiding {recipe.KestrumName} (doesn't require table)");
                continue;
            }
            // With table 3 open, a recipe for table 5 passes only if
            // ShowRecipesRequiringOtherTables is true, while one for table 3 passes either way.
            // Recipes that need no table were settled by the test above.
            if (
                recipe.RequiresCraftingTable
                && !M.ShowRecipesRequiringOtherTables
                && recipe.CraftingTableId != M.Table.Id
            )
            {
                if (_showLog)
                    Log.Info($"{GetType().Name}::GetRecipes hiding {recipe.KestrumName} (wrong table)");
                continue;
            }
            // A recipe without ingredients gets no card even if the owner knows it, and the
            // warning is written whether or not _showLog is on.
            if (recipe.Input.Length == 0)
            {
                Log.Warning(
                    $"{GetType().Name}::GetRecipes encountered recipe {recipe.KestrumName} with empty input, skipping"
                );
                continue;
            }
            var context = ContextOf(recipe);
            var result = _recipeLookup.Can(context);
            // Hiding differs from a plain no: a recipe that merely cannot be crafted now still
            // gets a card, in the second group.
            if (result.HideRecipeInBook)
                continue;
            (result.Val ? craftable : not).Add((recipe, result, context));
        }
        // Each group is sorted on its own by the localized title. With Sword and Axe craftable and
        // Bow not, the list reads Axe, Sword, Bow.
        return [.. craftable.OrderBy(Title), .. not.OrderBy(Title)];

        string Title((CraftingRecipe Recipe, CanCraftResult, CraftRecipeContext) entry) =>
            _locRepo.Get(entry.Recipe.Localization.Title, []);
    }

    protected override void DisposeM()
    {
        // The sprite callback ends before the asset it listens to is given back.
        _cancels.Clear();
        _iconAsset = AssetRefUtils.Consume(_iconAsset);
        // The fill stops before its cards go back to the pool, so it cannot add to a list that has
        // just been emptied.
        StopFill();
        _recipesFromPool.ConsumeAndClear();
        _existingRecipes.Clear();
        _catSelector.End();
        _back.End();
        base.DisposeM();
    }

    private PlayerCategoryWidget.Model Tab(int order, string title, string label, Action<Request> onSelect) =>
        new(
            _locRepo.GetAsEngineKey(title, []),
            order,
            label,
            default,
            default,
            new Bindable<bool>(false),
            Palette.CategorySelectedColor,
            Palette.CategoryDeselectedColor,
            onSelect
        );

    private void OnCreateTabSelected(Request request)
    {
        HandleCreateCategory(request, false, AnimProtocol.Do);
        request.Respond();
    }

    private void OnUpgradeTabSelected(Request request)
    {
        HandleUpgradeCategory(request, false, AnimProtocol.Do);
        request.Respond();
    }

    /// <param name="reserved">
    /// Changes nothing: the tabs pass false, and a tab always lets go of its cards and starts afresh. Cards are kept
    /// in place only by <see cref="HandleRefreshActiveCategory"/>.
    /// </param>
    public void HandleCreateCategory(IRequest request, bool reserved, AnimProtocol p) =>
        HandleCategory(CraftingRecipeType.Create, request, p);

    /// <inheritdoc cref="HandleCreateCategory"/>
    public void HandleUpgradeCategory(IRequest request, bool reserved, AnimProtocol p) =>
        HandleCategory(CraftingRecipeType.Upgrade, request, p);

    // A tab shows its own recipes afresh; the tabs may be switched again while its cards are still being made.
    private void HandleCategory(CraftingRecipeType type, IRequest request, AnimProtocol p)
    {
        if (NoM)
            return;
        CurrentCategoryType = type;
        // An old fill left running would put its recipes among those of the new tab.
        StopFill();
        _recipesFromPool.ConsumeAndClear();
        // Has to be emptied along with the cards. If recipe 7 stayed in the set and its tab was
        // picked again, the fill would skip it although its card is gone.
        _existingRecipes.Clear();
        // The text for an empty tab is set before the recipes are known. The first card made
        // clears it, so it remains only when the fill makes none.
        _emptyRecipeText.TextLerp.Set(
            "",
            _locRepo.GetAsEngineKey(
                type == CraftingRecipeType.Create
                    ? AppLocKey.Crafting_Create_NoRecipes
                    : AppLocKey.Crafting_Upgrade_NoRecipes,
                []
            ),
            Timing.NormalEase.Some<ILerp>(),
            p
        );
        _fillRecipesCr = StartRoutine(FillRecipeLayout(type, request)).Some();
    }

    /// <summary>
    /// The body runs as an iterator and asks GetRecipes once, at its first step. The list and its
    /// craft answers then stay fixed while the cards appear one by one.
    /// </summary>
    private IEnumerator FillRecipeLayout(CraftingRecipeType type, IRequest request)
    {
        var made = false;
        foreach (var (recipe, result, context) in GetRecipes(type))
        {
            // Matters for a refresh, which keeps the set; after a tab switch the set starts empty.
            if (_existingRecipes.Contains(recipe.Id.Value))
                continue;
            DoRecipe(recipe, context, result);
            if (!made)
                _emptyRecipeText.TextLerp.Set("");
            made = true;
            // Spreads the making of cards over several steps and gives StopFill a place to break
            // in between two of them.
            yield return null;
        }
        // One layout pass serves all the new cards. A fill with nothing to add gets here in its
        // first step.
        Layout.Invalidate(_recipeLayout);
        request.Respond();
    }

    /// <summary>
    /// Borrows a card from the pool under _recipeLayout and keeps the loan, since RefreshRecipes
    /// and the clean-up work through that list. Both callbacks test HasM because a card may report
    /// after the view has lost its model, and _isBusy so that a second pick cannot start while one
    /// is with the opener.
    /// </summary>
    private void DoRecipe(CraftingRecipe recipe, CraftRecipeContext context, CanCraftResult result)
    {
        _recipesFromPool.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.PlayerRecipe.Id,
                _recipeLayout,
                new PlayerRecipeWidget.Model(
                    M.Owner,
                    M.Viewer,
                    recipe,
                    CurrentTable,
                    result,
                    // A craft hands on the context and the answer that the card was made with.
                    () =>
                    {
                        if (HasM && !_isBusy)
                            HandleRecipeSelect(context, result);
                    },
                    () =>
                    {
                        if (HasM && !_isBusy)
                            M.OnInspectRecipe(recipe);
                    }
                ),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
        _existingRecipes.Add(recipe.Id.Value);
    }

    private void HandleRecipeSelect(CraftRecipeContext context, CanCraftResult result)
    {
        // Set before the opener is called. An answer given within that call starts the refresh
        // that clears the flag, and setting it afterwards could leave the cards locked.
        _isBusy = true;
        // Remembers which opening asked. An answer that arrives once the model is gone or replaced
        // is dropped, so it cannot change the cards or the busy flag of a later opening.
        var mId = MId;
        M.OnSelectCraft(
            context,
            result,
            new Request(() =>
            {
                if (NoM || mId != MId)
                    return;
                // The cards at hand get their new answers first, then the fill adds recipes that
                // have come to fit since. Busy ends when that fill answers.
                RefreshRecipes();
                HandleRefreshActiveCategory(
                    new Request(() =>
                    {
                        if (NoM || mId != MId)
                            return;
                        _isBusy = false;
                        RefreshForIsBusy(Timing.ShortEase, AnimProtocol.Do);
                    }),
                    AnimProtocol.Do
                );
            })
        );
    }

    /// <summary>
    /// Asks the lookup again about each loaded card with a new context, because a craft can change
    /// what the owner is able to make. Cards the book no longer shows go back to the pool.
    /// </summary>
    private void RefreshRecipes()
    {
        // Front to back, so the cards hear their answers in the order they are shown.
        for (var i = 0; i < _recipesFromPool.Count; )
        {
            var loan = _recipesFromPool[i];
            // A loan that holds no card has nothing to update, so it stays in the list and the
            // walk moves on.
            if (!loan.Fab.HasValOut(out var card))
            {
                i++;
                continue;
            }
            if (!card.ActiveRecipe.HasValOut(out var recipe))
            {
                // The index stays put after a removal, as the next loan slides into this place.
                // With three cards and the second removed, the third is now at 1 and is looked at
                // next.
                _recipesFromPool.RemoveAt(i);
                loan.Dispose();
                continue;
            }
            var result = _recipeLookup.Can(ContextOf(recipe));
            if (result.HideRecipeInBook)
            {
                _recipesFromPool.RemoveAt(i);
                loan.Dispose();
                continue;
            }
            card.SetCanCraft(result);
            i++;
        }
    }

    /// <summary>Makes cards for what the active tab lacks, keeping those it has.</summary>
    public void HandleRefreshActiveCategory(IRequest request, AnimProtocol p)
    {
        // Returns without answering the request, as there is no tab to fill.
        if (NoM)
            return;
        // Neither the loans nor the ids are cleared here, unlike in HandleCategory. New loans join
        // the end of the list whatever their title, so the sorted order holds for a fresh tab
        // only.
        StopFill();
        _fillRecipesCr = StartRoutine(FillRecipeLayout(CurrentCategoryType, request)).Some();
    }

    private void RefreshForIsBusy(ILerp? lerp, AnimProtocol p) => _back.SetIsContextBusy(_isBusy, lerp, p);

    private void StopFill() => _fillRecipesCr = _fillRecipesCr.ConsumeAndStop(this);

    /// <summary>
    /// Built anew at each call, so it carries the time of asking. The context held by a card keeps
    /// the time at which that card's list was drawn up.
    /// </summary>
    private CraftRecipeContext ContextOf(CraftingRecipe recipe) =>
        new(_contentRepo, M.Owner, _deviceLocalTime.UtcNow, recipe, CurrentTable);

    /// <summary>
    /// Whose recipes are shown and who looks, the first tab and a recipe to craft at once, the table and which recipes
    /// of other tables or of none it shows, what inspecting and crafting a card do, and the way back.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            ICharacter viewer,
            CraftingRecipeType initialRecipeType,
            Option<CraftingRecipe> initialRecipeSelection,
            CraftingTable table,
            bool showRecipesRequiringOtherTables,
            bool showRecipesRequiringNoTable,
            Action<CraftingRecipe> onInspectRecipe,
            Action<CraftRecipeContext, CanCraftResult, Request> onSelectCraft,
            UiGoBack goBack
        )
        {
            Owner = owner;
            Viewer = viewer;
            InitialRecipeType = initialRecipeType;
            InitialRecipeSelection = initialRecipeSelection;
            Table = table;
            ShowRecipesRequiringOtherTables = showRecipesRequiringOtherTables;
            ShowRecipesRequiringNoTable = showRecipesRequiringNoTable;
            OnInspectRecipe = onInspectRecipe;
            OnSelectCraft = onSelectCraft;
            GoBack = goBack;
        }

        public readonly ICharacter Owner;
        /// <summary>
        /// Handed on to the cards only; the inventory test and the craft context use Owner.
        /// </summary>
        public readonly ICharacter Viewer;
        public readonly CraftingRecipeType InitialRecipeType;
        public readonly Option<CraftingRecipe> InitialRecipeSelection;
        public readonly CraftingTable Table;
        public readonly bool ShowRecipesRequiringOtherTables;
        /// <summary>
        /// Decides about recipes whose RequiresCraftingTable is false; the flag for other tables is
        /// not consulted for those.
        /// </summary>
        public readonly bool ShowRecipesRequiringNoTable;
        public readonly Action<CraftingRecipe> OnInspectRecipe;
        /// <summary>
        /// Has to answer the request even if the craft is given up, because the cards ignore picks
        /// until then.
        /// </summary>
        public readonly Action<CraftRecipeContext, CanCraftResult, Request> OnSelectCraft;
        public readonly UiGoBack GoBack;
    }
}
