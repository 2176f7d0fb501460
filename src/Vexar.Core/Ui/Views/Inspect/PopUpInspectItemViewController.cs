using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>One item in detail: its model to turn, its title and level in its rarity's colours, what it does, and what can be done with it.</summary>
public partial class PopUpInspectItemViewController : ViewController<PopUpInspectItemViewController.Model>
{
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
    internal UiTransform _actionsLayout = null!;
    internal SceneObject _actionsSpacerA = null!;
    internal SceneObject _actionsSpacerB = null!;
    internal SceneObject _noActionsSpacer = null!;
    internal SceneObject _actionsCastBlocker = null!;
    internal SceneObject _quantityGo = null!;
    internal SceneObject _quantitySpacer = null!;
    internal VexarButton _quantityPlusButton = null!;
    internal VexarButton _quantityMinusButton = null!;
    internal UiTextLerper _quantityText = null!;

    private readonly bool _isComparing = true;
    private CancelBundle _cancels = new();
    private int _quantity;

    protected string _title = "";

    public bool NeedsRebuild { get; private set; } = true;
    public int BusyCount { get; private set; }
    internal int Quantity => _quantity;
    public List<InspectItemActionTransactionWidget> TransactionWidgets { get; } = [];
    public List<AssetPoolResult<IInspectItemActionWidget>> ActionFabs { get; } = [];
    public List<AssetPoolResult<InspectItemMechanicsStringWidget>> MechanicalStringFabs { get; } = [];
    public List<AssetPoolResult<InspectItemAnalysisTextWidget>> AnalysisFabs { get; } = [];
    public List<AssetPoolResult<InspectItemCompareWidget>> CompareFabs { get; } = [];
    public Option<IAssetPoolResult<IEmblemWidget>> EmblemFromPool { get; protected set; }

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
    public void OnMechanicsStringExpanded(InspectItemMechanicsStringWidget expanded)
    {
        foreach (var loan in MechanicalStringFabs)
            if (loan.Fab.HasValOut(out var row) && row != expanded)
                row.Collapse(AnimProtocol.Do);
    }

    public Option<TooltipRef[]> GetTooltipForCurrentlyEquippedItem() =>
        InspectItemRows.EquippedTooltips(_isComparing, Context, Subject, _contentRepo);

    public void OnQuantityPlusClicked(AnimProtocol p) => StepQuantity(1, p);

    public void OnQuantityMinusClicked(AnimProtocol p) => StepQuantity(-1, p);

    public void OnQuantityChanged(float value, AnimProtocol p)
    {
        var n = (int)Math.Round(value, MidpointRounding.ToEven);
        // The picker counts purchases, and a bundle may hold several of the item shown: the box counts what comes.
        var each = ItemsEachPurchase();
        _quantityText.TextLerp.Set($"Amount: {n * each}/{QuantitySettings.Max * each}");
        foreach (var transaction in TransactionWidgets)
            transaction.SetQuantity(n, p);
    }

    private int ItemsEachPurchase()
    {
        if (!Context.BestStoreBundle.HasValOut(out var bundle))
            return 1;
        var each = 0;
        foreach (var stack in bundle.ItemsPurchased)
            if (stack.InventoryItemId == Subject.IdAsInventoryItem)
                each += stack.Quantity;
        return Math.Max(each, 1);
    }

    protected void RefreshQuantity(InspectQuantitySettings settings)
    {
        var showQuantity = settings.ShouldShow && settings.Max > 1;
        _quantityGo.SetActive(showQuantity);
        _quantitySpacer.SetActive(showQuantity);
        if (!showQuantity)
            return;
        _quantity = settings.InitialVal;
        OnQuantityChanged(_quantity, AnimProtocol.Skip);
    }

    protected void RefreshLevel(ItemFrame frame)
    {
        _levelGo.SetActive(Subject is IMannequinSlottable);
        if (Subject is not IMannequinSlottable slottable)
            return;
        var tooYoung = Context.ViewerO.HasValOut(out var viewer) && viewer.Stats.Level < slottable.LevelRequirement;
        _levelValText.Tmp.Color = tooYoung ? Palette.ScaryRed : _defaultLevelTextColor;
        _levelBgImage.Color = tooYoung ? Palette.ScaryRed : frame.SlotColor;
        _levelValText.TextLerp.Set(slottable.LevelRequirement.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The actions under the panel, what they are set against, and the area outside it that may close it.</summary>
    protected void ShowActions(
        IEnumerable<IInspectItemAction> requests,
        InspectItemCompareWidget.Model[] compares,
        bool canDismiss
    )
    {
        var any = requests.Any();
        foreach (var request in requests)
            HandleWidgetRequest(request);
        _actionsSpacerA.SetActive(any);
        _actionsSpacerB.SetActive(any);
        _noActionsSpacer.SetActive(!any);
        // Without a worn item to set against it, the row and the room it keeps for the names take no space.
        _compareLayout.SceneObject.SetActive(compares.Length > 0);
        foreach (var compare in compares)
            CompareFabs.Add(_pools.GetForUi(_appResourceRepo.Widgets.InspectItemCompare.Id, _compareLayout, compare));
        _offPanelDismissButton.SceneObject.SetActive(canDismiss);
    }

    /// <summary>
    /// What a buyer should know before buying (that the viewer cannot wear it, and how many are owned already), and a
    /// warning for a hex beyond the viewer's magic skill.
    /// </summary>
    protected void ShowMechanics(bool show)
    {
        _mechanicsGo.SetActive(show);
        _mechanicsSpacer.SetActive(show);
    }

    protected void CreateBuyerAndSkillRows(string cannotEquip, string magicSkillFormat)
    {
        if (Context.RelevantStoreBundles.Any() && Context.ViewerO.HasValOut(out var viewer))
        {
            if (Subject is IMannequinSlottable slottable && !viewer.Mannequin.CanEquip(slottable))
                CreateAnalysis(cannotEquip, Palette.WarningYellow);
            var owned = viewer.Inventory.Count(Subject.IdAsInventoryItem);
            if (owned > 0)
                CreateAnalysis(
                    _locRepo.GetAsEngineKey("inspect_item/quantity_in_inventory", owned),
                    Palette.WarningYellow
                );
        }

        if (
            InspectItemRows
                .MagicSkillWarning(Subject, Context, _contentRepo, _title, magicSkillFormat)
                .HasValOut(out var warning)
        )
            CreateAnalysis(warning, Palette.WarningYellow);
    }

    protected void CreateAnalysis(string text, Color color) =>
        InspectItemRows.AddAnalysis(_pools, _appResourceRepo, _analysisLayout, AnalysisFabs, text, color);

    protected override void OnWake()
    {
        base.OnWake();
        _quantityPlusButton.OnClicked.Subscribe(() => OnQuantityPlusClicked(AnimProtocol.Do));
        _quantityMinusButton.OnClicked.Subscribe(() => OnQuantityMinusClicked(AnimProtocol.Do));
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
        _recipePropDefaultColor = _recipeProp.Color;
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM || !NeedsRebuild)
            return;
        NeedsRebuild = false;
        Layout.RebuildNow(_layout);
        Layout.RebuildNow(_actionsLayout);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        TransactionWidgets.Clear();
        MechanicalStringFabs.ConsumeAndClear();
        CompareFabs.ConsumeAndClear();
        ActionFabs.ConsumeAndClear();
        ReleaseTurner();
        EmblemFromPool = EmblemFromPool.Consume();
        AnalysisFabs.ConsumeAndClear();
        _back.End();
        base.DisposeM();
    }

    /// <summary>While an action is busy, the back button says so and the other actions cannot be pressed.</summary>
    public void RefreshForIsBusy(ILerp? l, AnimProtocol p)
    {
        var isBusy = BusyCount > 0;
        _back.SetIsContextBusy(isBusy, l, p);
        _actionsCastBlocker.SetActive(isBusy);
    }

    protected void ReleaseTurner() => InspectItemRows.ReleaseTurner(_emblemDrag, _emblemRoot);

    protected static string IdText<T>(Id<T> id)
        where T : IContentModel => InspectItemRows.IdText(id);

    private void StepQuantity(int step, AnimProtocol p)
    {
        var next = QuantitySettings.Clamp(_quantity + step);
        if (next == _quantity)
            return;
        _quantity = next;
        OnQuantityChanged(next, p);
    }

    public void OnOffPanelDismissClicked()
    {
        if (HasM)
            _back.Click();
    }

    public void HandleWidgetRequest(IInspectItemAction request)
    {
        var loan = request.CreateWidget(Context, _pools, _actionsLayout);
        ActionFabs.Add(loan);
        loan.RegisterValidChange(widget =>
        {
            if (widget is InspectItemActionTransactionWidget transaction)
                TransactionWidgets.Add(transaction);
            _cancels += widget.OnIsBusyChanged.Subscribe(OnActionFabBusyChanged);
            _cancels += widget.OnSelectionResult.Subscribe(OnActionFabResult);
        });
    }

    public void OnActionFabBusyChanged(bool busy)
    {
        BusyCount = Math.Max(0, BusyCount + (busy ? 1 : -1));
        RefreshForIsBusy(Timing.NormalEase, AnimProtocol.Do);
    }

    public void OnActionFabResult(InspectItemActionResult result)
    {
        if (HasM && result.Dismiss)
            OnDismissedByAction();
    }

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal SceneObject[] _bgGos = [];
    internal SceneObject _usageGo = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardGo = null!;

    /// <summary>The scroll behind a recipe, dyed in the colour of what the recipe makes.</summary>
    internal Image _recipeProp = null!;
    private Color _recipePropDefaultColor;

    private string _subtitle = "";

    private InventoryItem Subject => M.Subject;
    private InspectItemContext Context => M.Context;
    private InspectQuantitySettings QuantitySettings => M.Quantity;

    public override void Set(Model m)
    {
        base.Set(m);
        (BusyCount, NeedsRebuild) = (0, true);
        foreach (var bg in _bgGos)
            bg.SetActive(m.Style.ShowBg);
        _analysisGo.SetActive(true);
        _back.Set(m.CanDismiss ? new(m.GoBack, true) : new(UiGoBack.None, false));
        _usageGo.SetActive(false);
        _title = _locRepo.Get(Subject.Localization.Title);
        _titleText.TextLerp.Set(_title);
        RefreshForIsBusy(null, AnimProtocol.Skip);

        var frame = FrameOf(out var described);
        _itemTypeLookUp.GetIconAndTitleForItemType(Subject, out var typeTitle, out var typeIcon);
        _subtitle = GetSubtitleStr(Subject, typeTitle);
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        ShowDeveloperNames();
        ShowKeywords();
        _titleBgImage.Color = frame.SlotColor;
        _itemTypeImage.Sprite = typeIcon;
        RefreshLevel(frame);
        ShowDescription(frame, described);
        _slotBackgroundGo.SetActive(Subject is not (InnateHexItem or BuffItem));
        _slotBackgroundImage.Color = frame.BackgroundColor;
        _itemTypeBgImage.Color = frame.SlotColor;
        foreach (var pip in _pipImageLerpers)
            pip.Color = frame.ShineColor;
        ShowEmblem();
        CreateMechanicsRows(described);

        RefreshQuantity(m.Quantity);

        CreateAnalysisRows();
        if (AnalysisFabs.Count == 0)
            _analysisGo.SetActive(false);

        ShowActions(m.ActionRequests, m.Compares, m.CanDismiss);
    }

    public virtual string GetSubtitleStr(InventoryItem item, LocId subtitleLoc) => _locRepo.Get(subtitleLoc);

    public void OnClipboardButtonClicked()
    {
        if (NoM)
            return;
        var json = M.Context.BestStoreBundle.HasValOut(out var bundle)
            ? bundle.M.GetUserClipboardStr(_contentRepo, _locRepo)
            : Subject.GetUserClipboardStr(_contentRepo, _locRepo);
        _clipboard.Copy(json.ToString(Formatting.Indented));
    }

    private void OnDismissedByAction()
    {
        if (M.GoBack.OnGoBack.HasValOut(out var goBack))
            goBack(Request.Empty);
        else
            Log.Error(GetType().Name + "::OnActionFabResult told to dismiss but OnGoBack is none");
    }

    /// <summary>The frame whose colours the pop-up wears: a recipe wears the one of what it makes.</summary>
    private ItemFrame FrameOf(out InventoryItem described)
    {
        described = Subject;
        _recipeGo.SetActive(Subject is CraftingRecipe);
        if (
            Subject is CraftingRecipe recipe
            && recipe.TryGetPrimaryOutput().HasValOut(out var output)
            && _contentRepo.TryGetOut(output.InventoryItemId, out var made)
        )
        {
            described = made;
            if (_contentRepo.TryGetOut(made.FrameId, out var madeFrame))
            {
                _recipeProp.Color = madeFrame.SlotColor with { A = _recipePropDefaultColor.A };
                return madeFrame;
            }
        }
        _recipeProp.Color = _recipePropDefaultColor;

        return _contentRepo.TryGetOut(Subject.FrameId, out var frame) ? frame : ItemFrame.Default;
    }

    private void ShowDescription(ItemFrame frame, InventoryItem described)
    {
        var color = frame.SlotColor.GetBrightness() < 0.8f ? frame.SlotColor.WithBrightness(0.8f) : frame.SlotColor;
        var equipped =
            M.Context.OwnerO.HasValOut(out var owner) && owner.Mannequin.IsEquipped(Subject.IdAsInventoryItem)
                ? "Currently Equipped "
                : "";
        var isNew = M.Context.WasUnknownItem ? "NEW " : "";
        var narrative = _locRepo.TryGet(described.Localization.Narrative).HasValOut(out var story) ? $"\n{story}" : "";
        _descriptionText.TextLerp.Set(
            $"<b><color=#{ColorMore.ToHex(color)}>{equipped}{isNew}{_subtitle}</b></color>\n{narrative}"
        );
        _descriptionGo.SetActive(true);
        _descriptionSpacer.SetActive(true);
    }

    private void ShowEmblem()
    {
        var emblem = _emblemFactory.Get(Subject.IdAsInventoryItem, 1.45f);
        EmblemFromPool = emblem.Some();
        InspectItemRows.ShowEmblem(emblem, _emblemRoot, _emblemDrag);
    }

    private void ShowDeveloperNames()
    {
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        _kestrumGo.SetActive(show);
        if (show)
            _kestrumText.TextLerp.Set(InspectItemRows.DeveloperText(_contentRepo, Subject, M.Context.BestStoreBundle));
    }

    private void ShowKeywords()
    {
        var show = M.Context.ViewerO.HasValOut(out var viewer) && viewer.IsDev && Subject.Keywords.Length > 0;
        _keywordsGo.SetActive(show);
        if (!show)
            return;
        var names =
            from id in Subject.Keywords
            let keyword = _contentRepo.TryGet(id)
            where keyword.HasVal
            let name = _locRepo.Get(keyword.Val.Title)
            where name != _subtitle
            select name;
        _keywordsText.TextLerp.Set(string.Join("<i>,</i> ", names));
    }

    public readonly record struct Model : IFlowModel
    {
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

        public InspectItemContext Context { get; }
        public InventoryItem Subject { get; }
        public InspectQuantitySettings Quantity { get; }
        public InspectItemStyle Style { get; }
        public bool CanDismiss { get; }
        public int ContentPageCount { get; }
        public InspectItemCompareWidget.Model[] Compares { get; }
        public IEnumerable<IInspectItemAction> ActionRequests { get; }
        public UiGoBack GoBack { get; }
    }
}
