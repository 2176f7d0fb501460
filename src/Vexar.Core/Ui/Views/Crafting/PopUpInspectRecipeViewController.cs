/*
 * Fills the pop-up from one Model and turns its clicks into calls on the delegates that Model
 * carries. Set draws the whole screen in one pass, taking pooled rows, a pooled emblem and perhaps
 * an icon reference, which DisposeM gives back. A craft or currency click raises
 * _pendingCraftResponse, RefreshIsBusy locks the controls from that flag, and Settle lowers it
 * when the opener answers. Set also raises NeedsRebuild, which OnStep turns into one layout
 * rebuild.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// One recipe before it is crafted: what it makes in its rarity's colours, each ingredient held against the number
/// needed, the reasons it cannot be crafted here, and the craft button. It never crafts by itself; its opener does.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpInspectRecipeViewController : ViewController<PopUpInspectRecipeViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>
    /// Goes straight into the color tag that DescribeReasons builds, so it must stay in a form that
    /// rich text accepts.
    /// </summary>
    private const string ReasonColor = "#f45942";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IItemTypeLookUp _itemTypeLookUp = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal UiTransform _layout = null!;
    internal Button _offPanelDismissButton = null!;
    internal BackWidget _back = null!;
    internal Image[] _pipImageLerpers = [];
    internal UiTransform _emblemRoot = null!;
    internal DraggableOrbitController _emblemDrag = null!;
    internal Image _slotBackgroundImage = null!;
    internal SceneObject _usageGo = null!;
    internal Image _usageIcon = null!;
    internal UiTextLerper _titleText = null!;
    internal Image _titleBgImage = null!;
    internal Image _itemTypeImage = null!;
    internal Image _itemTypeBgImage = null!;
    internal SceneObject _levelGo = null!;
    internal Image _levelBgImage = null!;
    internal TmpUiTextLerper _levelValText = null!;
    internal UiTextLerper _keywordsText = null!;
    internal SceneObject _kestrumGo = null!;
    internal UiTextLerper _kestrumText = null!;
    internal SceneObject _descriptionGo = null!;
    internal TmpUiTextLerper _descriptionText = null!;
    internal SceneObject _descriptionSpacer = null!;
    internal UiTransform _mechanicsLayout = null!;
    internal SceneObject _quantityGo = null!;
    internal SceneObject _quantitySpacer = null!;
    internal VexarButton _quantityPlusButton = null!;
    internal VexarButton _quantityMinusButton = null!;
    internal UiTextLerper _quantityText = null!;
    internal SceneObject _clipboardGo = null!;
    internal VexarButton _clipboardButton = null!;
    internal InspectItemActionTransactionWidget _craftButton = null!;
    internal SceneObject _actionsCastBlockerGo = null!;
    internal Color _defaultLevelTextColor = Palette.White;

    /// <summary>
    /// The amount last shown. StepQuantity compares against it, and Set fills it only when the
    /// picker is visible.
    /// </summary>
    private int _quantity;
    /// <summary>
    /// Raised by Set and lowered by OnStep, so several Sets before one step cost a single layout
    /// rebuild.
    /// </summary>
    public bool NeedsRebuild = true;
    /// <summary>
    /// True from a click until Settle runs. Set does not reset it, so a pop-up that is set again
    /// while a request is out comes up locked.
    /// </summary>
    private bool _pendingCraftResponse;
    /// <summary>
    /// Copied from _pendingCraftResponse in RefreshIsBusy and nowhere else, so it is only as fresh
    /// as that method's last run.
    /// </summary>
    public bool IsBusy;
    public Option<IAssetPoolResult<IEmblemWidget>> EmblemPooled;
    /// <summary>
    /// One pooled row for each recipe input, kept so that DisposeM can hand them back.
    /// </summary>
    public readonly List<AssetPoolResult<InspectItemMechanicsValueWidget>> RecipeInputAnatomyFabs = [];
    public Option<IAssetRef<Sprite>> UsageIconRef;
    /// <summary>
    /// Holds the usage icon's change subscription, so that DisposeM can end it.
    /// </summary>
    private CancelBundle _cancels = new();

    internal string DescriptionText => _descriptionText.Tmp.Text;

    public override void Set(Model m)
    {
        // Comes first because ShowLevel, CreateMechanicsValue, OnQuantityChanged and RefreshIsBusy
        // read M, not the m passed in here.
        base.Set(m);
        _back.Set(new(m.GoBack, true));
        var recipe = m.Recipe;
        // The recipe stands in for its own product when it has no primary output or that output is
        // not in the content, so the frame, level and type icon still have an item to read.
        InventoryItem shown =
            recipe.TryGetPrimaryOutput().HasValOut(out var output)
            && _contentRepo.TryGetOut(output.InventoryItemId, out var made)
                ? made
                : recipe;
        var frame = _contentRepo.TryGetOut(shown.FrameId, out var found) ? found : ItemFrame.Default;

        ShowLevel(shown, frame);
        LoadUsageIcon(shown);
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        ShowDeveloperText(recipe);

        var canCraftText = _locRepo.GetAsEngineKey(AppLocKey.Crafting_CanCraft, []);
        // The button gets the craft verdict here, and RefreshIsBusy applies it again together with
        // the pending flag at the end of Set. Its two click handlers both lead to the opener
        // through M.
        _craftButton.Set(
            new(
                m.Viewer,
                m.CraftContext.InspectStartTimeUtc,
                canCraftText,
                canCraftText.Some(),
                default,
                m.CanCraft.Val,
                false,
                1,
                default,
                default,
                (_, _) => { },
                OnCraftNotEnoughCurrencyClicked,
                OnCraftButtonClicked
            )
        );

        // The title and emblem are the recipe's own; the colours, type icon and level belong to
        // the item it makes.
        _titleText.TextLerp.Set(_locRepo.Get(recipe.Localization.Title, []));
        (_titleBgImage.Color, _itemTypeBgImage.Color, _slotBackgroundImage.Color) = (
            frame.SlotColor,
            frame.SlotColor,
            frame.BackgroundColor
        );
        _itemTypeLookUp.GetIconAndTitleForItemType(shown, out _, out var typeIcon);
        _itemTypeImage.Sprite = typeIcon;
        foreach (var pip in _pipImageLerpers)
            pip.Color = m.CanCraft.Val ? frame.ShineColor : Palette.ScaryRed;

        ShowEmblem(recipe);
        // Only developers see keywords. One that is unknown or has no title becomes an empty entry
        // and keeps its separator, so three keywords with the middle one missing read "A, , C".
        _keywordsText.TextLerp.Set(
            _userPresence.IsDev
                ? string.Join(
                    ", ",
                    recipe.Keywords.Select(id =>
                        _contentRepo.TryGetOut(id, out var keyword) ? _locRepo.TryGet(keyword.Title, []).ValOr("") : ""
                    )
                )
                : ""
        );

        var description = DescribeReasons(recipe, shown, m.CanCraft);
        // DescribeReasons returns at least a line break, so a plain test for an empty string would
        // never hide the block.
        var hasDescription = !string.IsNullOrWhiteSpace(description);
        _descriptionGo.SetActive(hasDescription);
        _descriptionSpacer.SetActive(hasDescription);
        if (hasDescription)
            _descriptionText.TextLerp.Set(description);

        // Rows alternate from the first: inputs 0 and 2 count as even, input 1 as odd.
        for (var i = 0; i < recipe.Input.Length; i++)
            CreateMechanicsValue(recipe.Input[i], i % 2 == 0);

        // With a maximum of 1 there is nothing to pick, so the picker and its spacer stay hidden
        // even if the model asks for them.
        var showQuantity = m.Quantity.ShouldShow && m.Quantity.Max >= 2;
        _quantityGo.SetActive(showQuantity);
        _quantitySpacer.SetActive(showQuantity);
        if (showQuantity)
        {
            _quantity = m.Quantity.InitialVal;
            OnQuantityChanged(_quantity);
        }

        NeedsRebuild = true;
        _offPanelDismissButton.SceneObject.SetActive(m.GoBack.CanGoBack);
        // Applies the state without animation, and after everything else is filled in, so a craft
        // still pending from before locks the new content as well.
        RefreshIsBusy(null, AnimProtocol.Skip);
    }

    /// <summary>Writes the verdicts on the recipe's prerequisites to the log.</summary>
    public void LogCanCraft() =>
        Log.Info($"{Log.At(GetType().Name)} prereqs: '{(HasM ? M.CanCraft.Prerequisites.ToGroceryList() : "")}'");

    /// <summary>The recipe's story, then each reason it cannot be crafted here, in red.</summary>
    internal string DescribeReasons(CraftingRecipe recipe, InventoryItem shown, CanCraftResult canCraft)
    {
        // The recipe's own story wins over that of the item it makes. The line break here and the
        // one that opens each reason leave an empty line after the story, while the reasons follow
        // each other without a gap.
        var text =
            (
                _locRepo.TryGet(recipe.Localization.Narrative, []).HasValOut(out var story)
                    ? story
                    : _locRepo.TryGet(shown.Localization.Narrative, []).ValOr("")
            ) + "\n";
        // The checks are independent of each other: a wrong table, missing ingredients and two
        // unmet prerequisites can give four red lines at once.
        if (!canCraft.IsCorrectTable)
        {
            var table = _contentRepo.TryGetOut(recipe.CraftingTableId, out var needed)
                ? _locRepo.Get(needed.Title, [])
                : "unknown";
            text += Reason(_locRepo.GetAsEngineKey(AppLocKey.Crafting_CannotCraft_RequiresTable, [table]));
        }
        if (!canCraft.HasIngredients)
            text += Reason(_locRepo.GetAsEngineKey(AppLocKey.Crafting_CannotCraft_NotEnoughIngredients, []));
        // An unmet prerequisite whose message has no text adds no line.
        foreach (var eval in canCraft.Prerequisites.Where(eval => !eval.IsPrereqMet))
            if (_locRepo.TryGet(eval.Message, []).HasValOut(out var message))
                text += Reason(message);
        return text;

        static string Reason(string reason) => $"\n<color={ReasonColor}>{reason}</color>";
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Handlers are attached here and not in Set, so showing another recipe does not attach
        // them twice and make one click step by two. They outlive the model, which is why each of
        // them checks for one.
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
        _quantityPlusButton.OnClicked.Subscribe(() => StepQuantity(1));
        _quantityMinusButton.OnClicked.Subscribe(() => StepQuantity(-1));
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM || !NeedsRebuild)
            return;
        NeedsRebuild = false;
        Layout.Invalidate(_layout);
    }

    protected override void DisposeM()
    {
        // Ends the icon subscription before the reference is let go, so a late sprite is not
        // written into the image of a closed pop-up.
        _cancels.Clear();
        UsageIconRef = AssetRefUtils.Consume(UsageIconRef);
        // Runs while the emblem is still held; the next line gives the emblem up.
        ReleaseTurner();
        EmblemPooled = EmblemPooled.Consume();
        RecipeInputAnatomyFabs.ConsumeAndClear();
        base.DisposeM();
    }

    private void ReleaseTurner() => InspectItemRows.ReleaseTurner(_emblemDrag, _emblemRoot);

    private void OnCraftButtonClicked(InspectItemActionInvokeParams invoke, Request<InspectItemActionResult> buttonR)
    {
        if (NoM)
            return;
        // The flag and the lock come before the call because the opener may answer inside it. Set
        // afterwards, they would overwrite that answer and leave the pop-up locked.
        _pendingCraftResponse = true;
        RefreshIsBusy(Timing.ShortEase, AnimProtocol.Do);
        M.OnCraft(new FailableRequest(Settle));
    }

    private void OnCraftNotEnoughCurrencyClicked(
        InspectItemActionInvokeParams invoke,
        CurrencyModel currency,
        Request<InspectItemActionResult> buttonR
    )
    {
        if (NoM)
            return;
        // Uses the same flag as crafting, so a purchase and a craft cannot be out at the same
        // time.
        _pendingCraftResponse = true;
        RefreshIsBusy(Timing.ShortEase, AnimProtocol.Do);
        M.OnPurchaseMoreCurrency(currency, new Request(Settle));
    }

    // An answer frees the pop-up whenever it comes, even after the pop-up was set again or closed: until then the
    // request is still out and a second one may not start.
    private void Settle()
    {
        _pendingCraftResponse = false;
        if (HasM)
            RefreshIsBusy(Timing.ShortEase, AnimProtocol.Do);
    }

    /// <summary>
    /// Needs a model, since it reads M: Set calls it after base.Set, and the others check first.
    /// </summary>
    private void RefreshIsBusy(ILerp? lerp, AnimProtocol p)
    {
        IsBusy = _pendingCraftResponse;
        // Both conditions must hold. When an answer arrives for a recipe whose verdict is
        // negative, the back button opens up again but the craft button stays off.
        _craftButton.SetInteractable(!_pendingCraftResponse && M.CanCraft.Val, p);
        _back.SetIsContextBusy(_pendingCraftResponse, lerp, p);
        _offPanelDismissButton.IsInteractable = !_pendingCraftResponse;
        _actionsCastBlockerGo.SetActive(_pendingCraftResponse);
    }

    private void ShowLevel(InventoryItem shown, ItemFrame frame)
    {
        // Only items that fit a mannequin slot have a level requirement to show; for others the
        // badge is hidden and its texts are left as they were.
        _levelGo.SetActive(shown is IMannequinSlottable);
        if (shown is not IMannequinSlottable slottable)
            return;
        // A level equal to the requirement is enough: for a requirement of 10, level 9 turns red
        // and level 10 does not. Without a viewer nothing is red.
        var tooLow = M.Viewer.HasValOut(out var viewer) && viewer.Stats.Level < slottable.LevelRequirement;
        _levelValText.TextLerp.Set(slottable.LevelRequirement.ToString(CultureInfo.InvariantCulture));
        // Text and background are written in both cases, so red from an earlier recipe does not
        // linger.
        _levelValText.Tmp.Color = tooLow ? Palette.ScaryRed : _defaultLevelTextColor;
        _levelBgImage.Color = tooLow ? Palette.ScaryRed : frame.SlotColor;
    }

    // The hex's usage icon is loaded into its image; the object that holds it stays hidden on this pop-up.
    private void LoadUsageIcon(InventoryItem shown)
    {
        _usageGo.SetActive(false);
        if (
            shown is not InnateHexItem hexItem
            || !_contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex)
        )
            return;
        // Clears the icon of an earlier item, which would otherwise stay in the image until the
        // new sprite arrives.
        _usageIcon.Sprite = null;
        var icon = _assetRepo.Sprites.ByRef.Get(hex.Usage.UsageIcon);
        // The reference is kept for as long as the image uses the sprite; DisposeM consumes it.
        UsageIconRef = icon.Some();
        _cancels += icon.RegisterValidChange(sprite => _usageIcon.Sprite = sprite);
    }

    private void ShowDeveloperText(CraftingRecipe recipe)
    {
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        _kestrumGo.SetActive(show);
        if (!show)
            return;
        // Evaluated only when string.Join walks it below, which puts an empty line between
        // outputs.
        var outputs = recipe.Output.Select(output =>
            InspectItemRows.DeveloperLine(_contentRepo, output.InventoryItemId, output.Quantity)
        );
        _kestrumText.TextLerp.Set(
            $"{recipe.KestrumName}\n{IdText(recipe.Id)}\n\nOUTPUT\n\n{string.Join("\n\n", outputs)}"
        );
    }

    private void ShowEmblem(CraftingRecipe recipe)
    {
        // Asks for the emblem by the recipe's own id seen as an inventory item, not by its
        // output's id.
        var emblem = _emblemFactory.Get(recipe.IdAsInventoryItem, 1.45f);
        EmblemPooled = emblem.Some();
        // A recipe's scroll always turns under the drag: only its slot node's own turn is undone.
        InspectItemRows.ShowEmblem(emblem, _emblemRoot, _emblemDrag, heedsAllowRotation: false);
    }

    private void CreateMechanicsValue(RecipeElement input, bool isEven)
    {
        // Without an owner the count is 0, so any ingredient needed at least once shows red.
        var owned = M.Owner.HasValOut(out var owner) ? owner.Inventory.Count(input.InventoryItemId) : 0;
        var title = _contentRepo.TryGetOut(input.InventoryItemId, out var item)
            ? _locRepo.Get(item.Localization.Title, [])
            : "";
        // The tag keeps the needed part white, so the row's colour falls on the owned count alone:
        // 3 owned of 5 needed gives a red 3 and a white /5.
        var value =
            $"{owned.ToString(CultureInfo.InvariantCulture)}<color=#ffffff>/{input.Quantity.ToString(CultureInfo.InvariantCulture)}</color>";
        var row = new InspectItemMechanicsValueWidget.Model(
            default,
            isEven,
            title,
            default,
            value,
            owned >= input.Quantity ? Palette.HappyGreen : Palette.ScaryRed,
            default
        );
        RecipeInputAnatomyFabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.InspectItemMechanicsValue.Id,
                _mechanicsLayout,
                (_, widget) => widget.Set(row),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    private void StepQuantity(int step)
    {
        if (NoM)
            return;
        // When a step past a limit is clamped back to the amount already shown, the method stops
        // without redrawing the text.
        var next = M.Quantity.Clamp(_quantity + step);
        if (next == _quantity)
            return;
        _quantity = next;
        OnQuantityChanged(next);
    }

    private void OnQuantityChanged(float value)
    {
        // Halves go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4; the whole numbers
        // passed by Set and StepQuantity come through unchanged.
        var n = (int)Math.Round(value, MidpointRounding.ToEven);
        _quantityText.TextLerp.Set(
            $"Amount: {n.ToString(CultureInfo.InvariantCulture)}/{M.Quantity.Max.ToString(CultureInfo.InvariantCulture)}"
        );
    }

    private void OnOffPanelDismissClicked()
    {
        // Goes through the back widget, so a tap outside the panel and a press on back take the
        // same path.
        if (HasM)
            _back.Click();
    }

    private void OnClipboardButtonClicked()
    {
        if (HasM)
            _clipboard.Copy(M.Recipe.GetUserClipboardStr(_contentRepo, _locRepo).ToString(Formatting.Indented));
    }

    private static string IdText<T>(Id<T> id)
        where T : IContentModel => InspectItemRows.IdText(id);

    /// <summary>
    /// Who looks and whose ingredients are counted, the recipe's crafting context and verdict, the amount picker, and
    /// what crafting and a lack of currency do. The recipe and the table are the context's.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            Option<ICharacter> viewer,
            Option<ICharacter> owner,
            CraftRecipeContext craftContext,
            CanCraftResult canCraft,
            InspectQuantitySettings quantity,
            Action<IFailableRequest> onCraft,
            Action<CurrencyModel, Request> onPurchaseMoreCurrency,
            UiGoBack goBack
        )
        {
            Viewer = viewer;
            Owner = owner;
            CraftContext = craftContext;
            Quantity = quantity;
            // Taken from the context and not passed separately, so recipe and table cannot
            // disagree with it.
            Recipe = craftContext.Recipe;
            Table = craftContext.Table;
            CanCraft = canCraft;
            OnCraft = onCraft;
            OnPurchaseMoreCurrency = onPurchaseMoreCurrency;
            GoBack = goBack;
        }

        public readonly Option<ICharacter> Viewer;
        public readonly Option<ICharacter> Owner;
        public readonly CraftRecipeContext CraftContext;
        public readonly InspectQuantitySettings Quantity;
        public readonly CraftingRecipe Recipe;
        public readonly CraftingTable? Table;
        /// <summary>
        /// Fixed when the model is made. The pop-up does not work it out again, so after a purchase
        /// or a craft the opener has to set a new model to change it.
        /// </summary>
        public readonly CanCraftResult CanCraft;
        /// <summary>
        /// Whoever handles this must answer the request, since the controls stay locked until
        /// Settle runs.
        /// </summary>
        public readonly Action<IFailableRequest> OnCraft;
        /// <summary>
        /// Carries the same duty to answer as OnCraft.
        /// </summary>
        public readonly Action<CurrencyModel, Request> OnPurchaseMoreCurrency;
        public readonly UiGoBack GoBack;
    }
}
