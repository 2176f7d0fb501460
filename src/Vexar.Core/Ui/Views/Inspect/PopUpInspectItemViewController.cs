/*
 * Fills and runs the pop-up for one inventory item. Set writes the whole screen in one pass from
 * the model, settling the frame colours and the subtitle first because later steps read them.
 * InspectItemRows does much of the row building, while this class keeps the pooled loans in its
 * lists and gives them back in DisposeM. Action widgets report through OnActionFabBusyChanged and
 * OnActionFabResult; the first moves BusyCount, which drives the back button and the click
 * blocker, and the second can close the pop-up. Layouts are not rebuilt inside Set but on the next
 * OnStep, through NeedsRebuild.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>One item in detail: its model to turn, its title and level in its rarity's colours, what it does, and what can be done with it.</summary>
public partial class PopUpInspectItemViewController : ViewController<PopUpInspectItemViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    protected readonly IConfig _config = null!;

    [ResolveStatic]
    protected readonly IPools _pools = null!;

    [ResolveStatic]
    protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    protected readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    protected readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    protected readonly IItemTypeLookUp _itemTypeLookUp = null!;

    internal UiTransform _layout = null!;
    internal Button _offPanelDismissButton = null!;
    internal BackWidget _back = null!;
    internal UiTextLerper _titleText = null!;
    internal Image _titleBgImage = null!;
    internal Image _itemTypeImage = null!;
    internal Image _itemTypeBgImage = null!;
    internal Image _slotBackgroundImage = null!;
    internal SceneObject _slotBackgroundGo = null!;
    internal Image[] _pipImageLerpers = [];
    internal SceneObject _levelGo = null!;
    internal Image _levelBgImage = null!;
    internal TmpUiTextLerper _levelValText = null!;
    internal Color _defaultLevelTextColor = Palette.White;
    internal UiTransform _emblemRoot = null!;
    internal DraggableOrbitController _emblemDrag = null!;
    internal SceneObject _recipeGo = null!;
    internal UiTextLerper _keywordsText = null!;
    internal SceneObject _keywordsGo = null!;
    internal UiTextLerper _kestrumText = null!;
    internal SceneObject _kestrumGo = null!;
    internal UiTextLerper _descriptionText = null!;
    internal SceneObject _descriptionGo = null!;
    internal SceneObject _descriptionSpacer = null!;
    internal UiTextLerper _evalText = null!;
    internal SceneObject _evalGo = null!;
    internal SceneObject _evalSpacer = null!;
    internal UiTransform _mechanicsLayout = null!;
    internal SceneObject _mechanicsGo = null!;
    internal SceneObject _mechanicsSpacer = null!;
    internal UiTransform _analysisLayout = null!;
    internal SceneObject _analysisGo = null!;
    internal UiTransform _compareLayout = null!;
    internal LayoutGroup _actionsLayout = null!;
    internal SceneObject _actionsSpacerA = null!;
    internal SceneObject _actionsSpacerB = null!;
    internal SceneObject _noActionsSpacer = null!;
    internal SceneObject _actionsCastBlocker = null!;
    internal SceneObject _quantityGo = null!;
    internal SceneObject _quantitySpacer = null!;
    internal VexarButton _quantityPlusButton = null!;
    internal VexarButton _quantityMinusButton = null!;
    internal UiTextLerper _quantityText = null!;

    internal SceneObject[] _bgGos = [];
    internal SceneObject _usageGo = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardGo = null!;

    /// <summary>The scroll behind a recipe, dyed in the colours of what the recipe makes.</summary>
    internal ZazInstanceBlock _recipeProp = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    /// <summary>
    /// Handed to EquippedTooltips to ask for the equipped item's tooltips, which the mechanics rows
    /// are set against.
    /// </summary>
    private readonly bool _isComparing = true;
    /// <summary>
    /// The amount picked so far. Set seeds it from InitialVal when the picker is shown, and
    /// StepQuantity then changes it by reference.
    /// </summary>
    private int _quantity;
    /// <summary>
    /// Raised by Set and lowered by the next OnStep that has a model, so many changes within one
    /// pass cost a single layout rebuild.
    /// </summary>
    public bool NeedsRebuild = true;
    /// <summary>
    /// A count and not a flag, because several actions can be busy at once and the screen must stay
    /// blocked until the last one ends.
    /// </summary>
    public int BusyCount;
    /// <summary>
    /// Holds what must be cancelled when the model goes. Follow takes the bundle and returns the
    /// one to keep, so its result has to be assigned back.
    /// </summary>
    private CancelBundle _cancels = new();
    public Option<IAssetPoolResult<IEmblemWidget>> EmblemFromPool;
    /// <summary>
    /// Plain references to widgets, not loans: DisposeM just clears this list, while the pooled
    /// lists are consumed. The quantity picker passes it on so that transactions can follow the
    /// amount.
    /// </summary>
    public readonly List<InspectItemActionTransactionWidget> TransactionWidgets = [];
    public readonly List<AssetPoolResult<IInspectItemActionWidget>> ActionFabs = [];
    public readonly List<AssetPoolResult<InspectItemMechanicsStringWidget>> MechanicalStringFabs = [];
    /// <summary>
    /// Its count also tells Set whether the analysis section has anything to show.
    /// </summary>
    public readonly List<AssetPoolResult<InspectItemAnalysisTextWidget>> AnalysisFabs = [];
    public readonly List<AssetPoolResult<InspectItemCompareWidget>> CompareFabs = [];

    private string _title = "";
    /// <summary>
    /// Must be set before ShowKeywords and ShowDescription run, since both build their text from
    /// it.
    /// </summary>
    private string _subtitle = "";

    internal int Quantity => _quantity;

    /// <summary>
    /// Reads through M, so it may be used only while a model is set; the button handlers check HasM
    /// or NoM before they touch it.
    /// </summary>
    private InventoryItem Subject => M.Subject;
    private InspectItemContext Context => M.Context;

    /// <summary>
    /// Shows a new model. The base call comes first because the helpers below read M, through
    /// Subject and Context, and not the argument.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        (BusyCount, NeedsRebuild) = (0, true);
        foreach (var bg in _bgGos)
            bg.SetActive(m.Style.ShowBg);
        // Switched on before any rows are added and switched off again further down if none came.
        _analysisGo.SetActive(true);
        // A pop-up that cannot be dismissed gets a back button with no action behind it, and the
        // off-panel button is switched off to match at the end.
        _back.Set(m.CanDismiss ? new(m.GoBack, true) : new(UiGoBack.None, false));
        _usageGo.SetActive(false);
        _title = _locRepo.Get(Subject.Localization.Title, []);
        _titleText.TextLerp.Set(_title);
        // BusyCount is zero here, so this clears a busy look and a blocker left by an earlier
        // showing, without animation.
        RefreshForIsBusy(null, AnimProtocol.Skip);

        var frame = FrameOf();
        // The narrative and the mechanics rows come from this item, while the title, level and
        // emblem stay with Subject.
        var described = InspectItemRows.DescribedItem(Subject, _contentRepo);
        _itemTypeLookUp.GetIconAndTitleForItemType(Subject, out var typeTitle, out var typeIcon);
        // Goes through the virtual method so that a subclass can word the subtitle differently.
        _subtitle = GetSubtitleStr(Subject, typeTitle);
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        ShowDeveloperNames();
        ShowKeywords();
        _titleBgImage.Color = frame.SlotColor;
        _itemTypeImage.Sprite = typeIcon;
        InspectItemRows.ShowLevel(
            Subject,
            Context,
            frame,
            _levelGo,
            _levelValText,
            _levelBgImage,
            _defaultLevelTextColor
        );
        ShowDescription(frame, described);
        // Innate hexes and buffs pass false here, so they are treated apart from items that have a
        // slot background.
        InspectItemRows.ShowFrameColours(
            Subject is not (InnateHexItem or BuffItem),
            frame,
            _slotBackgroundGo,
            _slotBackgroundImage,
            _itemTypeBgImage,
            _pipImageLerpers
        );
        ShowEmblem();
        CreateMechanicsRows(described);

        if (InspectItemRows.ShowQuantityPicker(m.Quantity, _quantityGo, _quantitySpacer))
        {
            // Seeded before OnQuantityChanged so that the first text shows the starting amount and
            // not one left from an earlier item.
            _quantity = m.Quantity.InitialVal;
            OnQuantityChanged(_quantity, AnimProtocol.Skip);
        }

        CreateAnalysisRows();
        // Rows are added straight to AnalysisFabs by CreateAnalysisRows, so an empty list means an
        // empty section, which is hidden.
        if (AnalysisFabs.Count == 0)
            _analysisGo.SetActive(false);

        // The requests are enumerated here and again by the loop, so the sequence must give the
        // same requests both times.
        var anyActions = m.ActionRequests.Any();
        foreach (var request in m.ActionRequests)
            HandleWidgetRequest(request);
        InspectItemRows.ShowActionSpacers(anyActions, _actionsSpacerA, _actionsSpacerB, _noActionsSpacer);
        InspectItemRows.AddCompares(_pools, _appResourceRepo, _compareLayout, CompareFabs, m.Compares);
        _offPanelDismissButton.SceneObject.SetActive(m.CanDismiss);
    }

    /// <summary>
    /// The item is not used here; it is passed for overrides that want to build the subtitle from
    /// more than the type's title.
    /// </summary>
    public virtual string GetSubtitleStr(InventoryItem item, LocId subtitleLoc) => _locRepo.Get(subtitleLoc, []);

    /// <summary>
    /// Clicks the back button instead of calling GoBack itself, so both ways out take the same
    /// path.
    /// </summary>
    public void OnOffPanelDismissClicked()
    {
        if (HasM)
            _back.Click();
    }

    /// <summary>
    /// Copies indented JSON. When the context has a best store bundle, the bundle is described in
    /// place of the single item.
    /// </summary>
    public void OnClipboardButtonClicked()
    {
        if (NoM)
            return;
        var json = Context.BestStoreBundle.HasValOut(out var bundle)
            ? bundle.M.GetUserClipboardStr(_contentRepo, _locRepo)
            : Subject.GetUserClipboardStr(_contentRepo, _locRepo);
        _clipboard.Copy(json.ToString(Formatting.Indented));
    }

    /// <summary>
    /// StepQuantity gets the field by reference and its result says whether to redraw, so a refused
    /// step leaves the texts alone. The minus handler works the same way with -1.
    /// </summary>
    public void OnQuantityPlusClicked(AnimProtocol p)
    {
        if (!NoM && InspectItemRows.StepQuantity(M.Quantity, ref _quantity, 1))
            OnQuantityChanged(_quantity, p);
    }

    public void OnQuantityMinusClicked(AnimProtocol p)
    {
        if (!NoM && InspectItemRows.StepQuantity(M.Quantity, ref _quantity, -1))
            OnQuantityChanged(_quantity, p);
    }

    /// <summary>
    /// Shows the amount against the model's Max and passes it on with the transaction widgets. It
    /// reads M, so a model must be set.
    /// </summary>
    public void OnQuantityChanged(float value, AnimProtocol p) =>
        InspectItemRows.ShowQuantity(value, p, M.Quantity.Max, _quantityText, TransactionWidgets);

    /// <summary>
    /// Borrows a widget for one action. The loan is listed before its widget is awaited, so
    /// DisposeM can return it even if the pop-up closes first.
    /// </summary>
    public void HandleWidgetRequest(IInspectItemAction request)
    {
        var loan = request.CreateWidget(Context, _pools, _actionsLayout.UiTransform);
        ActionFabs.Add(loan);
        // The widget may not be ready yet, so it is wired up in this callback: Follow connects it
        // to the busy and result handlers and may list it in TransactionWidgets.
        loan.RegisterValidChange(widget =>
            _cancels = InspectItemRows.Follow(
                widget,
                TransactionWidgets,
                _cancels,
                OnActionFabBusyChanged,
                OnActionFabResult
            )
        );
    }

    /// <summary>
    /// Every true must be followed by one false. With two actions running the count is 2; when the
    /// first ends it is 1 and the screen stays blocked, and at 0 it is released.
    /// </summary>
    public void OnActionFabBusyChanged(bool busy)
    {
        BusyCount += busy ? 1 : -1;
        RefreshForIsBusy(Timing.NormalEase, AnimProtocol.Do);
    }

    /// <summary>
    /// A result without Dismiss leaves the pop-up open, and one that arrives when no model is set
    /// is ignored. If the model has no way back, the request to close is logged as an error and
    /// nothing closes.
    /// </summary>
    public void OnActionFabResult(InspectItemActionResult result)
    {
        if (NoM || !result.Dismiss)
            return;
        if (M.GoBack.OnGoBack.HasValOut(out var goBack))
            goBack(FailableRequest.Dummy);
        else
            Log.Error(GetType().Name + "::OnActionFabResult told to dismiss but OnGoBack is none");
    }

    /// <summary>While an action is busy, the back button says so and the other actions cannot be pressed.</summary>
    public void RefreshForIsBusy(ILerp? l, AnimProtocol p)
    {
        var isBusy = BusyCount > 0;
        _back.SetIsContextBusy(isBusy, l, p);
        _actionsCastBlocker.SetActive(isBusy);
    }

    /// <summary>
    /// Given as a callback to AddTooltipRows and AddIngredientRows, which decide the rows' content.
    /// Each row goes into MechanicalStringFabs, the list that OnMechanicsStringExpanded searches
    /// for other rows to fold.
    /// </summary>
    public void CreateMechanicsString(
        bool isEven,
        string text,
        Option<AssetId<Sprite>> icon,
        Option<string> additionalText
    ) =>
        InspectItemRows.AddMechanicsString(
            _pools,
            _appResourceRepo,
            _mechanicsLayout,
            MechanicalStringFabs,
            isEven,
            text,
            icon,
            additionalText,
            OnMechanicsStringExpanded
        );

    /// <summary>Only one row of what the item does is open at a time: opening one folds the others shut.</summary>
    public void OnMechanicsStringExpanded(InspectItemMechanicsStringWidget expanded) =>
        InspectItemRows.CollapseOthers(MechanicalStringFabs, expanded);

    public Option<TooltipRef[]> GetTooltipForCurrentlyEquippedItem() =>
        InspectItemRows.EquippedTooltips(_isComparing, Context, Subject, _contentRepo);

    /// <summary>
    /// Buttons are wired here and not in Set, because a subscription per model would make one click
    /// fire several times. DisposeM does not undo these, so the handlers have to cope with there
    /// being no model.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
        _quantityPlusButton.OnClicked.Subscribe(() => OnQuantityPlusClicked(AnimProtocol.Do));
        _quantityMinusButton.OnClicked.Subscribe(() => OnQuantityMinusClicked(AnimProtocol.Do));
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
    }

    /// <summary>
    /// Waits for a model, then invalidates both layouts once and lowers the flag so that following
    /// steps do nothing.
    /// </summary>
    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM || !NeedsRebuild)
            return;
        NeedsRebuild = false;
        Layout.Invalidate(_layout);
        Layout.Invalidate(_actionsLayout.UiTransform);
    }

    /// <summary>
    /// Undoes Set. Subscriptions are cancelled first so that no callback reaches a widget already
    /// returned, and the base call comes last, after everything that belonged to the model is
    /// released.
    /// </summary>
    protected override void DisposeM()
    {
        _cancels.Clear();
        TransactionWidgets.Clear();
        MechanicalStringFabs.ConsumeAndClear();
        CompareFabs.ConsumeAndClear();
        ActionFabs.ConsumeAndClear();
        // The drag controller lets go of the emblem before the emblem returns to its pool;
        // otherwise it could go on turning a widget that someone else has borrowed.
        InspectItemRows.ReleaseTurner(_emblemDrag, _emblemRoot);
        EmblemFromPool = EmblemFromPool.Consume();
        AnalysisFabs.ConsumeAndClear();
        _back.End();
        base.DisposeM();
    }

    /// <summary>
    /// The frame whose colours the pop-up wears: a recipe wears the one of what it makes, and its scroll takes that
    /// frame's slot colour and shine.
    /// </summary>
    private ItemFrame FrameOf()
    {
        // Anything but a recipe wears its own frame and hides the scroll.
        if (Subject is not CraftingRecipe recipe)
        {
            _recipeGo.SetActive(false);
            return InspectItemRows.OwnFrame(Subject, _contentRepo);
        }

        _recipeGo.SetActive(true);
        // Three lookups must succeed in turn: the recipe's primary output, that output's item, and
        // the item's frame. If one fails, the recipe falls back to its own frame below.
        if (
            recipe.TryGetPrimaryOutput().HasValOut(out var output)
            && _contentRepo.TryGetOut(output.InventoryItemId, out var made)
            && _contentRepo.TryGetOut(made.FrameId, out var madeFrame)
        )
        {
            _recipeProp.DyeAColorLerp.Set(madeFrame.SlotColor);
            _recipeProp.EmissionRColorLerp.Set(madeFrame.ShineColor);
            return madeFrame;
        }

        // The scroll keeps its dye between showings, so it is reset here; without this it would
        // still wear the colours of the last recipe.
        _recipeProp.DyeAColorLerp.SetDefault();
        _recipeProp.EmissionRColorLerp.SetDefault();
        return InspectItemRows.OwnFrame(Subject, _contentRepo);
    }

    /// <summary>
    /// Builds one rich text: header, state words, subtitle, then the story. A new item that is
    /// equipped reads "Currently Equipped NEW " followed by the subtitle.
    /// </summary>
    private void ShowDescription(ItemFrame frame, InventoryItem described)
    {
        var equipped =
            Context.OwnerO.HasValOut(out var owner) && owner.Mannequin.IsEquipped(Subject.IdAsInventoryItem)
                ? "Currently Equipped "
                : "";
        var isNew = Context.WasUnknownItem ? "NEW " : "";
        // The leading line break joins the one that ends the subtitle line, leaving a blank line
        // above the story. With no story, nothing is added.
        var narrative = _locRepo.TryGet(described.Localization.Narrative, []).HasValOut(out var story)
            ? $"\n{story}"
            : "";
        // The bold and colour tags closed here are not opened in this string, so DescriptionHeader
        // has to open them.
        _descriptionText.TextLerp.Set(
            $"{InspectItemRows.DescriptionHeader(frame)}{equipped}{isNew}{_subtitle}</b></color>\n{narrative}"
        );
        _descriptionGo.SetActive(true);
        _descriptionSpacer.SetActive(true);
    }

    private void ShowEmblem()
    {
        var emblem = _emblemFactory.Get(Subject.IdAsInventoryItem, 1.45f);
        // Kept so that DisposeM can return the emblem to its pool.
        EmblemFromPool = emblem.Some();
        InspectItemRows.ShowEmblem(emblem, _emblemRoot, _emblemDrag);
    }

    /// <summary>
    /// Depends on the setting alone, unlike the keywords, which need a developer as viewer. The
    /// text is built only when it will be seen.
    /// </summary>
    private void ShowDeveloperNames()
    {
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        _kestrumGo.SetActive(show);
        if (show)
            _kestrumText.TextLerp.Set(InspectItemRows.DeveloperText(_contentRepo, Subject, Context.BestStoreBundle));
    }

    /// <summary>
    /// Needs a viewer who is a developer and at least one keyword; a context without a viewer hides
    /// the row.
    /// </summary>
    private void ShowKeywords()
    {
        var show = Context.ViewerO.HasValOut(out var viewer) && viewer.IsDev && Subject.Keywords.Length > 0;
        _keywordsGo.SetActive(show);
        if (show)
            _keywordsText.TextLerp.Set(InspectItemRows.KeywordNames(Subject, _contentRepo, _locRepo, _subtitle));
    }

    public readonly struct Model : IFlowModel
    {
        /// <summary>
        /// Subject is taken from the context and not passed separately, so the two cannot disagree.
        /// </summary>
        public Model(
            InspectItemContext context,
            InspectQuantitySettings quantity,
            InspectItemStyle style,
            bool canDismiss,
            InspectItemCompareWidget.Model[] compares,
            IEnumerable<IInspectItemAction> actionRequests,
            UiGoBack goBack
        )
        {
            Context = context;
            Subject = context.Item;
            Quantity = quantity;
            Style = style;
            CanDismiss = canDismiss;
            ContentPageCount = 2;
            Compares = compares;
            ActionRequests = actionRequests;
            GoBack = goBack;
        }

        public readonly InspectItemContext Context;
        public readonly InventoryItem Subject;
        public readonly InspectQuantitySettings Quantity;
        public readonly InspectItemStyle Style;
        /// <summary>
        /// Governs both the back button and the off-panel dismiss button.
        /// </summary>
        public readonly bool CanDismiss;
        public readonly int ContentPageCount;
        public readonly InspectItemCompareWidget.Model[] Compares;
        public readonly IEnumerable<IInspectItemAction> ActionRequests;
        public readonly UiGoBack GoBack;
    }
}
