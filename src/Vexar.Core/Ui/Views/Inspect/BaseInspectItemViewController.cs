/*
 * Binds one inspected item to its layout and keeps it live until the model is disposed. Set runs
 * the steps in order, from frame, title and emblem through description and rows to actions and
 * comparisons; a derived screen overrides the virtual steps, while InspectItemRows does most of
 * the shared drawing. Widgets on loan from the pools gather in the public lists, and DisposeM
 * empties these and drops the subscriptions in _cancels. Action widgets report back through those
 * subscriptions, which move BusyCount or click the back button. After a Set, the next OnStep
 * invalidates the layouts once.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// One item in detail, as the inspection pop-up shows it, but bound in named steps so that a screen derived from it
/// can draw its own frame, emblem, keywords or description and keep the rest. Keywords and developer names are for
/// developer accounts only.
/// </summary>
public partial class BaseInspectItemViewController : ViewController<BaseInspectItemViewController.Model>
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
    /// <summary>
    /// ShowLevel writes this colour back whenever the requirement is met or there is no viewer, so
    /// red from an earlier item does not linger.
    /// </summary>
    internal Color _defaultLevelTextColor = Palette.White;
    internal UiTransform _emblemRoot = null!;
    /// <summary>
    /// Its drag target moves to the root of an item's model while one is shown, and ReleaseTurner
    /// brings it back to _emblemRoot.
    /// </summary>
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

    /// <summary>The scroll behind a recipe; this screen leaves it hidden and as it was made.</summary>
    internal ZazInstanceBlock _recipeProp = null!;

    [ResolveStatic]
    protected readonly IUserPresence _userPresence = null!;

    /// <summary>
    /// Were this false, EquippedTooltips would return nothing and the rows would carry no
    /// comparison with the equipped item.
    /// </summary>
    private readonly bool _isComparing = true;
    /// <summary>
    /// Holds two subscriptions for each action widget that has arrived, one for busy changes and
    /// one for results. Follow returns the extended bundle, so its result has to be assigned back
    /// here.
    /// </summary>
    private CancelBundle _cancels = new();
    /// <summary>
    /// Starts at the settings' InitialVal when the picker is shown; after that it moves only
    /// through StepQuantity, which clamps it.
    /// </summary>
    private int _quantity;
    /// <summary>
    /// Kept by Set because the analysis rows, built several steps later, name the item in the skill
    /// warning.
    /// </summary>
    private string _title = "";

    /// <summary>
    /// Raised by each Set and lowered by OnStep, so that several changes within one Set cost a
    /// single layout pass.
    /// </summary>
    public bool NeedsRebuild = true;
    public int BusyCount;
    internal int Quantity => _quantity;
    /// <summary>
    /// The emblem now on loan, empty when there is none; it is consumed before another takes its
    /// place and again on disposal.
    /// </summary>
    public Option<IAssetPoolResult<IEmblemWidget>> EmblemFromPool;
    /// <summary>
    /// The action widgets that take an amount. Their loans belong to ActionFabs, so this list is
    /// merely cleared on disposal, not consumed.
    /// </summary>
    public readonly List<InspectItemActionTransactionWidget> TransactionWidgets = [];
    public readonly List<AssetPoolResult<IInspectItemActionWidget>> ActionFabs = [];
    public readonly List<AssetPoolResult<InspectItemMechanicsStringWidget>> MechanicalStringFabs = [];
    /// <summary>
    /// Its count after both analysis steps decides whether the analysis section stays visible.
    /// </summary>
    public readonly List<AssetPoolResult<InspectItemAnalysisTextWidget>> AnalysisFabs = [];
    public readonly List<AssetPoolResult<InspectItemCompareWidget>> CompareFabs = [];

    /// <summary>
    /// Read through M, so this and Context may be used only while a model is bound.
    /// </summary>
    private InventoryItem Subject => M.Subject;
    private InspectItemContext Context => M.Context;

    public override void Set(Model m)
    {
        // Must come first, since Subject and Context below read the bound model. None of the
        // widget lists is emptied in this method; that is left to DisposeM.
        base.Set(m);
        (BusyCount, NeedsRebuild) = (0, true);
        _analysisGo.SetActive(true);
        // The way back is always offered; only the area outside the panel heeds CanDismiss.
        _back.Set(new(m.GoBack, true));

        // Worked out once and passed both to the step that builds the text and to the one that
        // shows it, so an override of either sees the same decision.
        var doKeywords = Subject.Keywords.Length > 0 && _userPresence.IsDev;
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds) && _userPresence.IsDev;
        var showBgGlow = Subject is not (InnateHexItem or BuffItem);
        _itemTypeLookUp.GetIconAndTitleForItemType(Subject, out var typeTitle, out var typeIcon);

        // The frame is fetched before the title because its colours tint the title, the level
        // badge, the background and the description header.
        var frame = GetItemFrame();
        _title = GetTitleStr();
        RefreshTitle(_title, frame, typeIcon);
        RefreshBgAndPipColors(showBgGlow, frame);
        RefreshEmblem(GetEmblem());

        // Used twice: KeywordNames drops a keyword that reads the same as this subtitle, and the
        // description opens with it.
        var subtitle = GetSubtitleStr(Subject, typeTitle);
        RefreshKeywords(doKeywords, GetKeywordsStr(doKeywords, subtitle));
        RefreshKestrumDebug(show, GetKestrumDebugStr(show));

        var described = GetDescriptionSubject();
        RefreshDescription(GetDescriptionStr(frame, described, subtitle));
        RefreshMechanics(described);

        RefreshQuantity(m.Quantity);
        // BusyCount was zeroed above, so this lifts a cast blocker that an earlier item may have
        // left on.
        RefreshForIsBusy(null, AnimProtocol.Skip);

        CreateAnalysisRows();
        RefreshEvalForStoreBundle();

        // AddAnalysis adds the loan to the list at once, so the count is right here even if a
        // row's widget is not ready yet.
        if (AnalysisFabs.Count == 0)
            _analysisGo.SetActive(false);
        var anyActions = m.ActionRequests.Any();
        foreach (var request in m.ActionRequests)
            HandleWidgetRequest(request);
        InspectItemRows.ShowActionSpacers(anyActions, _actionsSpacerA, _actionsSpacerB, _noActionsSpacer);
        InspectItemRows.AddCompares(_pools, _appResourceRepo, _compareLayout, CompareFabs, m.Compares);
        _offPanelDismissButton.SceneObject.SetActive(m.CanDismiss);
    }

    protected virtual void RefreshEmblem(IAssetPoolResult<IEmblemWidget> emblem)
    {
        EmblemFromPool = EmblemFromPool.Consume();
        // Has to precede ShowEmblem, which may point the drag at the new model; in the opposite
        // order the drag would be taken straight back to _emblemRoot.
        InspectItemRows.ReleaseTurner(_emblemDrag, _emblemRoot);
        EmblemFromPool = emblem.Some();
        InspectItemRows.ShowEmblem(emblem, _emblemRoot, _emblemDrag);
    }

    /// <summary>The item's own frame; a recipe here wears its own, not the one of what it makes.</summary>
    protected virtual ItemFrame GetItemFrame()
    {
        // Hiding the recipe scroll is a side effect of asking for the frame, so an override that
        // does not call the base must set _recipeGo itself.
        _recipeGo.SetActive(false);
        return InspectItemRows.OwnFrame(Subject, _contentRepo);
    }

    protected virtual void RefreshBgAndPipColors(bool showBgGlow, ItemFrame frame) =>
        InspectItemRows.ShowFrameColours(
            showBgGlow,
            frame,
            _slotBackgroundGo,
            _slotBackgroundImage,
            _itemTypeBgImage,
            _pipImageLerpers
        );

    // A keyword missing from content is left out, as the pop-up does.
    protected virtual string GetKeywordsStr(bool doKeywords, string subtitle) =>
        doKeywords && Subject.Keywords.Length > 0
            ? InspectItemRows.KeywordNames(Subject, _contentRepo, _locRepo, subtitle)
            : "";

    protected virtual void RefreshKeywords(bool doKeywords, string text)
    {
        // The text can be blank even for an item with keywords, when content knows none of them or
        // the only one repeats the subtitle; the row is then hidden.
        var show = doKeywords && !string.IsNullOrWhiteSpace(text);
        _keywordsGo.SetActive(show);
        if (show)
            _keywordsText.TextLerp.Set(text);
    }

    /// <summary>
    /// When the context has a best store bundle, the text describes that bundle and its contents
    /// instead of the item.
    /// </summary>
    protected virtual string GetKestrumDebugStr(bool show) =>
        show ? InspectItemRows.DeveloperText(_contentRepo, Subject, Context.BestStoreBundle) : "";

    protected virtual void RefreshKestrumDebug(bool show, string text)
    {
        _kestrumGo.SetActive(show);
        if (show)
            _kestrumText.TextLerp.Set(text);
    }

    /// <summary>What the description and the rows speak of: for a recipe, what it makes.</summary>
    protected virtual InventoryItem GetDescriptionSubject() => InspectItemRows.DescribedItem(Subject, _contentRepo);

    /// <summary>
    /// Returns the localized type title, led by a casting word for an innate hex that content
    /// knows. If the title reads "Hex", a hex with CastTime 0 gives "Instant Hex", one with
    /// CastTime 2 gives "Hex", and a maintained one gives "Maintained Hex" whatever its cast time,
    /// because that case is tested first.
    /// </summary>
    public virtual string GetSubtitleStr(InventoryItem item, LocId subtitleLoc)
    {
        var name = GetType().Name;
        if (ShowLog)
            Log.Info($"{name}::GetSubtitleStr item: '{item.KestrumName}'");
        if (item is not InnateHexItem hexItem || !_contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex))
            return _locRepo.Get(subtitleLoc, []);

        var kind =
            hex is IMaintainedHexRuleModel ? "Maintained "
            : hex.CastTime == 0 ? "Instant "
            : "";
        var subtitle = kind + _locRepo.Get(subtitleLoc, []);
        if (ShowLog)
            Log.Info(
                $"{name}::GetSubtitleStr "
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "item: '{0}', subtitle = '{1}'",
                        item.KestrumName,
                        subtitle
                    )
            );
        return subtitle;
    }

    protected virtual string GetDescriptionStr(ItemFrame frame, InventoryItem described, string subtitle)
    {
        // The header opens bold and colour tags, so each return below has to close both.
        var header = InspectItemRows.DescriptionHeader(frame);
        // With no narrative, the subtitle stands alone and the equipped note is left out as well.
        if (
            !_locRepo.TryGet(described.Localization.Narrative, []).HasValOut(out var narrative)
            || string.IsNullOrWhiteSpace(narrative)
        )
            return $"{header}{subtitle}</b></color>";
        // Asks about the owner, not the viewer, and about Subject, not the described item: a
        // recipe is not marked as equipped because its product is worn.
        var equipped =
            Context.OwnerO.HasValOut(out var owner) && owner.Mannequin.IsEquipped(Subject.IdAsInventoryItem)
                ? "Currently Equipped "
                : "";
        return $"{header}{equipped}{subtitle}</b></color>\n{narrative}";
    }

    protected virtual void RefreshDescription(string text)
    {
        // The base GetDescriptionStr always returns at least its tags, so only an override that
        // returns blank text hides this row.
        var show = !string.IsNullOrWhiteSpace(text);
        _descriptionGo.SetActive(show);
        _descriptionSpacer.SetActive(show);
        if (show)
            _descriptionText.TextLerp.Set(text);
    }

    protected string GetTitleStr() => _locRepo.Get(Subject.Localization.Title, []);

    /// <summary>
    /// The level badge shows only for items that fit a mannequin slot. With a requirement of 10, a
    /// viewer at level 9 sees it in red and one at level 10 in the usual colours.
    /// </summary>
    protected void RefreshTitle(string title, ItemFrame frame, Sprite typeIcon)
    {
        _titleText.TextLerp.Set(title);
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
    }

    protected IAssetPoolResult<IEmblemWidget> GetEmblem() => _emblemFactory.Get(Subject.IdAsInventoryItem, 1.45f);

    protected void RefreshQuantity(InspectQuantitySettings settings)
    {
        // The picker needs ShouldShow and a Max above 1; otherwise it is hidden and _quantity
        // keeps its former value.
        if (!InspectItemRows.ShowQuantityPicker(settings, _quantityGo, _quantitySpacer))
            return;
        _quantity = settings.InitialVal;
        // Called directly so that the text shows the starting amount before any button is pressed.
        OnQuantityChanged(_quantity, AnimProtocol.Skip);
    }

    /// <summary>
    /// CanDismiss is not tested here; Set enforces it by switching the button's object off. The
    /// model check is needed because the subscription from OnWake outlasts each model.
    /// </summary>
    public void OnOffPanelDismissClicked()
    {
        if (HasM)
            _back.Click();
    }

    public void OnQuantityPlusClicked(AnimProtocol p)
    {
        // StepQuantity returns false when clamping leaves the amount unchanged: at 5 of 5, a step
        // to 6 is held to 5 and nothing is redrawn.
        if (!NoM && InspectItemRows.StepQuantity(M.Quantity, ref _quantity, 1))
            OnQuantityChanged(_quantity, p);
    }

    public void OnQuantityMinusClicked(AnimProtocol p)
    {
        if (!NoM && InspectItemRows.StepQuantity(M.Quantity, ref _quantity, -1))
            OnQuantityChanged(_quantity, p);
    }

    /// <summary>
    /// The value is rounded with halves going to the even number, so 2.5 becomes 2 and 3.5 becomes
    /// 4, and the same whole number goes to the text and to each transaction widget.
    /// </summary>
    public void OnQuantityChanged(float value, AnimProtocol p) =>
        InspectItemRows.ShowQuantity(value, p, M.Quantity.Max, _quantityText, TransactionWidgets);

    public void HandleWidgetRequest(IInspectItemAction request)
    {
        // The loan is recorded before its callback is registered, so DisposeM can give up an
        // action whose widget has not arrived.
        var loan = request.CreateWidget(Context, _pools, _actionsLayout.UiTransform);
        ActionFabs.Add(loan);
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

    public void OnActionFabBusyChanged(bool busy)
    {
        // Counts busy actions, so each true must be matched by one false. With two busy, the first
        // to finish leaves 1 and the screen stays blocked; only the second brings it to 0.
        BusyCount += busy ? 1 : -1;
        RefreshForIsBusy(Timing.NormalEase, AnimProtocol.Do);
    }

    /// <summary>An action that asks to close goes back as the back button does.</summary>
    public void OnActionFabResult(InspectItemActionResult result)
    {
        // A result may close the screen only while a model is bound; one without Dismiss leaves it
        // open.
        if (HasM && result.Dismiss)
            _back.Click();
    }

    /// <summary>While an action is busy, the back button says so and the other actions cannot be pressed.</summary>
    public void RefreshForIsBusy(ILerp? l, AnimProtocol p)
    {
        var isBusy = BusyCount > 0;
        _back.SetIsContextBusy(isBusy, l, p);
        _actionsCastBlocker.SetActive(isBusy);
    }

    /// <summary>
    /// The parameters must match the AddMechanicsRow delegate, since this method is passed as that
    /// callback for both tooltip and recipe rows.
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

    /// <summary>
    /// Empty when there is no viewer, when Subject is already worn or cannot be, or when the
    /// matching slot holds nothing that content knows. The rows then appear without a comparison.
    /// </summary>
    public Option<TooltipRef[]> GetTooltipForCurrentlyEquippedItem() =>
        InspectItemRows.EquippedTooltips(_isComparing, Context, Subject, _contentRepo);

    protected override void OnWake()
    {
        // These handlers are attached on waking and are not removed by DisposeM, so each must cope
        // with having no model.
        base.OnWake();
        _quantityPlusButton.OnClicked.Subscribe(() => OnQuantityPlusClicked(AnimProtocol.Do));
        _quantityMinusButton.OnClicked.Subscribe(() => OnQuantityMinusClicked(AnimProtocol.Do));
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        // The flag starts out true, so the model check keeps a screen that has not been set from
        // invalidating its layouts.
        if (!HasM || !NeedsRebuild)
            return;
        NeedsRebuild = false;
        Layout.Invalidate(_layout);
        Layout.Invalidate(_actionsLayout.UiTransform);
    }

    protected override void DisposeM()
    {
        // Subscriptions go first, so that widgets being given up below can no longer change
        // BusyCount or click the back button.
        _cancels.Clear();
        TransactionWidgets.Clear();
        MechanicalStringFabs.ConsumeAndClear();
        CompareFabs.ConsumeAndClear();
        ActionFabs.ConsumeAndClear();
        // Comes before the emblem is consumed, so the model's root is turned upright while this
        // screen still holds it.
        InspectItemRows.ReleaseTurner(_emblemDrag, _emblemRoot);
        EmblemFromPool = EmblemFromPool.Consume();
        AnalysisFabs.ConsumeAndClear();
        _back.End();
        base.DisposeM();
    }

    /// <summary>
    /// The item's context and the item it holds, its amount picker, whether a tap beside the panel closes it, its
    /// comparisons and actions, and the way back. The pages of its content are always two.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            InspectItemContext context,
            InspectQuantitySettings quantity,
            bool canDismiss,
            InspectItemCompareWidget.Model[] compares,
            IEnumerable<IInspectItemAction> actionRequests,
            UiGoBack goBack
        )
        {
            Context = context;
            // Taken from the context rather than passed separately, so the two cannot disagree.
            Subject = context.Item;
            Quantity = quantity;
            CanDismiss = canDismiss;
            ContentPageCount = 2;
            Compares = compares;
            ActionRequests = actionRequests;
            GoBack = goBack;
        }

        public readonly InspectItemContext Context;
        public readonly InventoryItem Subject;
        public readonly InspectQuantitySettings Quantity;
        public readonly bool CanDismiss;
        public readonly int ContentPageCount;
        public readonly InspectItemCompareWidget.Model[] Compares;
        /// <summary>
        /// Set goes through this twice, once to ask whether there are any and once to create the
        /// widgets, so the sequence must bear repeated enumeration.
        /// </summary>
        public readonly IEnumerable<IInspectItemAction> ActionRequests;
        public readonly UiGoBack GoBack;
    }
}
