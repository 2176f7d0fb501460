namespace Vexar.Core.Ui;

/// <summary>One item in detail: its model to turn, its title and level in its rarity's colours, what it does, and what can be done with it.</summary>
public partial class PopUpInspectItemViewController : InspectItemViewController<PopUpInspectItemViewController.Model>
{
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

    protected override InventoryItem Subject => M.Subject;
    protected override InspectItemContext Context => M.Context;
    protected override InspectQuantitySettings QuantitySettings => M.Quantity;

    public override void Set(Model m)
    {
        base.Set(m);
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

    protected override void OnWake()
    {
        base.OnWake();
        _recipePropDefaultColor = _recipeProp.Color;
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
    }

    public void OnClipboardButtonClicked()
    {
        if (NoM)
            return;
        var json = M.Context.BestStoreBundle.HasValOut(out var bundle)
            ? bundle.M.GetUserClipboardStr(_contentRepo, _locRepo)
            : Subject.GetUserClipboardStr(_contentRepo, _locRepo);
        _clipboard.Copy(json.ToString(Formatting.Indented));
    }

    protected override void OnDismissedByAction()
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
