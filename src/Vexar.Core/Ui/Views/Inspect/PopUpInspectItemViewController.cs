using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>One item in detail: its model to turn, its title and level in its rarity's colours, what it does, and what can be done with it.</summary>
public sealed partial class PopUpInspectItemViewController : ViewController<PopUpInspectItemViewController.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IItemTypeLookUp _itemTypeLookUp = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal UiTransform _layout = null!;
    internal Button _offPanelDismissButton = null!;
    internal SceneObject[] _bgGos = [];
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
    internal UiTextLerper _levelValText = null!;
    internal Color _defaultLevelTextColor = Palette.White;
    internal UiTransform _emblemRoot = null!;
    internal DraggableOrbitController _emblemDrag = null!;
    internal SceneObject _recipeGo = null!;
    internal SceneObject _usageGo = null!;
    internal UiTextLerper _keywordsText = null!;
    internal SceneObject _keywordsGo = null!;
    internal UiTextLerper _kestrumText = null!;
    internal SceneObject _kestrumGo = null!;
    internal UiTextLerper _descriptionText = null!;
    internal SceneObject _descriptionGo = null!;
    internal UiTextLerper _evalText = null!;
    internal SceneObject _evalGo = null!;
    internal UiTransform _mechanicsLayout = null!;
    internal SceneObject _mechanicsGo = null!;
    internal UiTransform _analysisLayout = null!;
    internal SceneObject _analysisGo = null!;
    internal UiTransform _compareLayout = null!;
    internal UiTransform _actionsLayout = null!;
    internal SceneObject _noActionsSpacer = null!;
    internal SceneObject _actionsCastBlocker = null!;
    internal SceneObject _quantityGo = null!;
    internal VexarButton _quantityPlusButton = null!;
    internal VexarButton _quantityMinusButton = null!;
    internal UiTextLerper _quantityText = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardGo = null!;

    private readonly bool _isComparing = true;
    private CancelBundle _cancels = new();
    private int _quantity;
    private string _title = "";
    private string _subtitle = "";

    public bool NeedsRebuild { get; private set; } = true;
    public int BusyCount { get; private set; }
    public int Quantity => _quantity;
    public List<InspectItemActionTransactionWidget> TransactionWidgets { get; } = [];
    public List<AssetPoolResult<IInspectItemActionWidget>> ActionFabs { get; } = [];
    public List<AssetPoolResult<InspectItemMechanicsStringWidget>> MechanicalStringFabs { get; } = [];
    public List<AssetPoolResult<InspectItemAnalysisTextWidget>> AnalysisFabs { get; } = [];
    public List<AssetPoolResult<InspectItemCompareWidget>> CompareFabs { get; } = [];
    public Option<IAssetPoolResult<IEmblemWidget>> EmblemFromPool { get; private set; }

    private InventoryItem Subject => M.Subject;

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
        RefreshForIsBusy(AnimProtocol.Skip);

        var frame = FrameOf(out var described);
        _itemTypeLookUp.GetIconAndTitleForItemType(Subject, out var typeTitle, out var typeIcon);
        _subtitle = GetSubtitleStr(Subject, typeTitle);
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        ShowDeveloperNames();
        ShowKeywords();
        _titleBgImage.Color = frame.SlotColor;
        _itemTypeImage.Sprite = typeIcon;
        ShowLevel(frame);
        ShowDescription(frame, described);
        _slotBackgroundGo.SetActive(Subject is not (InnateHexItem or BuffItem));
        _slotBackgroundImage.Color = frame.BackgroundColor;
        _itemTypeBgImage.Color = frame.SlotColor;
        foreach (var pip in _pipImageLerpers)
            pip.Color = frame.ShineColor;
        ShowEmblem();
        CreateMechanicsRows(described);

        var showQuantity = m.Quantity.ShouldShow && m.Quantity.Max > 1;
        _quantityGo.SetActive(showQuantity);
        if (showQuantity)
        {
            _quantity = m.Quantity.InitialVal;
            OnQuantityChanged(_quantity, AnimProtocol.Skip);
        }

        CreateAnalysisRows();
        if (AnalysisFabs.Count == 0)
            _analysisGo.SetActive(false);

        foreach (var request in m.ActionRequests)
            HandleWidgetRequest(request);
        _noActionsSpacer.SetActive(!m.ActionRequests.Any());
        foreach (var compare in m.Compares)
            CompareFabs.Add(_pools.GetForUi(_appResourceRepo.Widgets.InspectItemCompare.Id, _compareLayout, compare));
        _offPanelDismissButton.SceneObject.SetActive(m.CanDismiss);
    }

    public string GetSubtitleStr(InventoryItem item, LocId subtitleLoc) => _locRepo.Get(subtitleLoc);

    public void OnQuantityPlusClicked(AnimProtocol p) => StepQuantity(1, p);

    public void OnQuantityMinusClicked(AnimProtocol p) => StepQuantity(-1, p);

    public void OnQuantityChanged(float value, AnimProtocol p)
    {
        var n = (int)Math.Round(value, MidpointRounding.ToEven);
        _quantityText.TextLerp.Set($"Amount: {n}/{M.Quantity.Max}");
        foreach (var transaction in TransactionWidgets)
            transaction.SetQuantity(n, p);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
        _quantityPlusButton.OnClicked.Subscribe(() => OnQuantityPlusClicked(AnimProtocol.Do));
        _quantityMinusButton.OnClicked.Subscribe(() => OnQuantityMinusClicked(AnimProtocol.Do));
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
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
    }

    private void StepQuantity(int step, AnimProtocol p)
    {
        var next = M.Quantity.Clamp(_quantity + step);
        if (next == _quantity)
            return;
        _quantity = next;
        OnQuantityChanged(next, p);
    }

    private void OnOffPanelDismissClicked()
    {
        if (HasM)
            _back.Click();
    }

    private void OnClipboardButtonClicked()
    {
        if (NoM)
            return;
        var json = M.Context.BestStoreBundle.HasValOut(out var bundle)
            ? bundle.M.GetUserClipboardStr(_contentRepo, _locRepo)
            : Subject.GetUserClipboardStr(_contentRepo, _locRepo);
        _clipboard.Copy(json.ToString(Formatting.Indented));
    }

    private void HandleWidgetRequest(IInspectItemAction request)
    {
        var loan = request.CreateWidget(M.Context, _pools, _actionsLayout);
        ActionFabs.Add(loan);
        loan.RegisterValidChange(widget =>
        {
            if (widget is InspectItemActionTransactionWidget transaction)
                TransactionWidgets.Add(transaction);
            _cancels += widget.OnIsBusyChanged.Subscribe(OnActionFabBusyChanged);
            _cancels += widget.OnSelectionResult.Subscribe(OnActionFabResult);
        });
    }

    private void OnActionFabBusyChanged(bool busy)
    {
        BusyCount = Math.Max(0, BusyCount + (busy ? 1 : -1));
        RefreshForIsBusy(AnimProtocol.Do);
    }

    private void OnActionFabResult(InspectItemActionResult result)
    {
        if (!result.Dismiss)
            return;
        if (M.GoBack.OnGoBack.HasValOut(out var goBack))
            goBack(Request.Empty);
        else
            Log.Error($"{GetType().Name}::OnActionFabResult told to dismiss but OnGoBack is none");
    }

    private void RefreshForIsBusy(AnimProtocol p)
    {
        var isBusy = BusyCount > 0;
        _back.SetIsContextBusy(isBusy);
        _actionsCastBlocker.SetActive(isBusy);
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
                return madeFrame;
        }

        return _contentRepo.TryGetOut(Subject.FrameId, out var frame) ? frame : ItemFrame.Default;
    }

    private void ShowLevel(ItemFrame frame)
    {
        _levelGo.SetActive(Subject is IMannequinSlottable);
        if (Subject is not IMannequinSlottable slottable)
            return;
        var tooYoung = M.Context.ViewerO.HasValOut(out var viewer) && viewer.Stats.Level < slottable.LevelRequirement;
        _levelValText.Tmp.Color = tooYoung ? Palette.ScaryRed : _defaultLevelTextColor;
        _levelBgImage.Color = tooYoung ? Palette.ScaryRed : frame.SlotColor;
        _levelValText.TextLerp.Set(slottable.LevelRequirement.ToString(CultureInfo.InvariantCulture));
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
    }

    private void ShowEmblem()
    {
        var emblem = _emblemFactory.Get(Subject.IdAsInventoryItem, 1.45f);
        EmblemFromPool = emblem.Some();
        InspectItemRows.ShowEmblem(emblem, _emblemRoot, _emblemDrag);
    }

    private void ReleaseTurner() => InspectItemRows.ReleaseTurner(_emblemDrag, _emblemRoot);

    private void ShowDeveloperNames()
    {
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        _kestrumGo.SetActive(show);
        if (show)
            _kestrumText.TextLerp.Set($"{Subject.KestrumName}\n{IdText(Subject.IdAsInventoryItem)}");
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

    private static string IdText<T>(Id<T> id)
        where T : IContentModel => InspectItemRows.IdText(id);

    public readonly record struct Model(
        InspectItemContext Context,
        InventoryItem Subject,
        InspectQuantitySettings Quantity,
        InspectItemStyle Style,
        bool CanDismiss,
        int ContentPageCount,
        InspectItemCompareWidget.Model[] Compares,
        IEnumerable<IInspectItemAction> ActionRequests,
        UiGoBack GoBack
    ) : IFlowModel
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
            : this(context, context.Item, quantity, style, canDismiss, 2, compares, actionRequests, goBack) { }
    }
}
