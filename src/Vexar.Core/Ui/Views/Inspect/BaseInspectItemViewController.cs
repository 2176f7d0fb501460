using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// One item in detail, as the inspection pop-up shows it, but bound in named steps so that a screen derived from it
/// can draw its own frame, emblem, keywords or description and keep the rest. Keywords and developer names are for
/// developer accounts only.
/// </summary>
public partial class BaseInspectItemViewController : InspectItemViewController<BaseInspectItemViewController.Model>
{
    [ResolveStatic]
    protected readonly IUserPresence _userPresence = null!;

    protected override InventoryItem Subject => M.Subject;
    protected override InspectItemContext Context => M.Context;
    protected override InspectQuantitySettings QuantitySettings => M.Quantity;

    public override void Set(Model m)
    {
        base.Set(m);
        _analysisGo.SetActive(true);
        // The way back is always offered; only the area outside the panel heeds CanDismiss.
        _back.Set(new(m.GoBack, true));

        var doKeywords = Subject.Keywords.Length > 0 && _userPresence.IsDev;
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds) && _userPresence.IsDev;
        var showBgGlow = Subject is not (InnateHexItem or BuffItem);
        _itemTypeLookUp.GetIconAndTitleForItemType(Subject, out var typeTitle, out var typeIcon);

        var frame = GetItemFrame();
        _title = GetTitleStr();
        RefreshTitle(_title, frame, typeIcon);
        RefreshBgAndPipColors(showBgGlow, frame);
        RefreshEmblem(GetEmblem());

        var subtitle = GetSubtitleStr(Subject, typeTitle);
        RefreshKeywords(doKeywords, GetKeywordsStr(doKeywords, subtitle));
        RefreshKestrumDebug(show, GetKestrumDebugStr(show));

        var described = GetDescriptionSubject();
        RefreshDescription(GetDescriptionStr(frame, described, subtitle));
        RefreshMechanics(described);

        RefreshQuantity(m.Quantity);
        RefreshForIsBusy(null, AnimProtocol.Skip);

        CreateAnalysisRows();
        RefreshEvalForStoreBundle();

        if (AnalysisFabs.Count == 0)
            _analysisGo.SetActive(false);
        ShowActions(m.ActionRequests, m.Compares, m.CanDismiss);
    }

    protected virtual void RefreshEmblem(IAssetPoolResult<IEmblemWidget> emblem)
    {
        EmblemFromPool = EmblemFromPool.Consume();
        ReleaseTurner();
        EmblemFromPool = emblem.Some();
        InspectItemRows.ShowEmblem(emblem, _emblemRoot, _emblemDrag);
    }

    /// <summary>The item's own frame; a recipe here wears its own, not the one of what it makes.</summary>
    protected virtual ItemFrame GetItemFrame()
    {
        _recipeGo.SetActive(false);
        return _contentRepo.TryGetOut(Subject.FrameId, out var frame) ? frame : ItemFrame.Default;
    }

    protected virtual void RefreshBgAndPipColors(bool showBgGlow, ItemFrame frame)
    {
        _slotBackgroundGo.SetActive(showBgGlow);
        _slotBackgroundImage.Color = frame.BackgroundColor;
        _itemTypeBgImage.Color = frame.SlotColor;
        foreach (var pip in _pipImageLerpers)
            pip.Color = frame.ShineColor;
    }

    protected virtual string GetKeywordsStr(bool doKeywords, string subtitle)
    {
        if (!doKeywords || Subject.Keywords.Length == 0)
            return "";
        // A keyword missing from content is left out, as the pop-up does.
        var names =
            from id in Subject.Keywords
            let keyword = _contentRepo.TryGet(id)
            where keyword.HasVal
            let name = _locRepo.Get(keyword.Val.Title)
            where name != subtitle
            select name;
        return string.Join("<i>,</i> ", names);
    }

    protected virtual void RefreshKeywords(bool doKeywords, string text)
    {
        var show = doKeywords && !string.IsNullOrWhiteSpace(text);
        _keywordsGo.SetActive(show);
        if (show)
            _keywordsText.TextLerp.Set(text);
    }

    protected virtual string GetKestrumDebugStr(bool show)
    {
        if (!show)
            return "";
        return InspectItemRows.DeveloperText(_contentRepo, Subject, M.Context.BestStoreBundle);
    }

    protected virtual void RefreshKestrumDebug(bool show, string text)
    {
        _kestrumGo.SetActive(show);
        if (show)
            _kestrumText.TextLerp.Set(text);
    }

    /// <summary>What the description and the rows speak of: for a recipe, what it makes.</summary>
    protected virtual InventoryItem GetDescriptionSubject() =>
        Subject is CraftingRecipe recipe
        && recipe.TryGetPrimaryOutput().HasValOut(out var output)
        && _contentRepo.TryGetOut(output.InventoryItemId, out var made)
            ? made
            : Subject;

    public virtual string GetSubtitleStr(InventoryItem item, LocId subtitleLoc)
    {
        var name = GetType().Name;
        Log.Info($"{name}::GetSubtitleStr item: '{item.KestrumName}'");
        if (item is not InnateHexItem hexItem || !_contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex))
            return _locRepo.Get(subtitleLoc);

        var kind =
            hex is IMaintainedHexRuleModel ? "Maintained "
            : hex.CastTime == 0 ? "Instant "
            : "";
        var subtitle = kind + _locRepo.Get(subtitleLoc);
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
        var color = frame.SlotColor.GetBrightness() < 0.8f ? frame.SlotColor.WithBrightness(0.8f) : frame.SlotColor;
        var header = $"<b><color=#{ColorMore.ToHex(color)}>";
        if (
            !_locRepo.TryGet(described.Localization.Narrative).HasValOut(out var narrative)
            || string.IsNullOrWhiteSpace(narrative)
        )
            return $"{header}{subtitle}</b></color>";
        var equipped =
            M.Context.OwnerO.HasValOut(out var owner) && owner.Mannequin.IsEquipped(Subject.IdAsInventoryItem)
                ? "Currently Equipped "
                : "";
        return $"{header}{equipped}{subtitle}</b></color>\n{narrative}";
    }

    protected virtual void RefreshDescription(string text)
    {
        var show = !string.IsNullOrWhiteSpace(text);
        _descriptionGo.SetActive(show);
        _descriptionSpacer.SetActive(show);
        if (show)
            _descriptionText.TextLerp.Set(text);
    }

    protected string GetTitleStr() => _locRepo.Get(Subject.Localization.Title);

    protected void RefreshTitle(string title, ItemFrame frame, Sprite typeIcon)
    {
        _titleText.TextLerp.Set(title);
        _titleBgImage.Color = frame.SlotColor;
        _itemTypeImage.Sprite = typeIcon;
        RefreshLevel(frame);
    }

    protected IAssetPoolResult<IEmblemWidget> GetEmblem() => _emblemFactory.Get(Subject.IdAsInventoryItem, 1.45f);

    protected override void OnDismissedByAction() => _back.Click();

    /// <summary>
    /// The item's context and the item it holds, its amount picker, whether a tap beside the panel closes it, its
    /// comparisons and actions, and the way back. The pages of its content are always two.
    /// </summary>
    public readonly record struct Model : IFlowModel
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
            Subject = context.Item;
            Quantity = quantity;
            CanDismiss = canDismiss;
            ContentPageCount = 2;
            Compares = compares;
            ActionRequests = actionRequests;
            GoBack = goBack;
        }

        public InspectItemContext Context { get; }
        public InventoryItem Subject { get; }
        public InspectQuantitySettings Quantity { get; }
        public bool CanDismiss { get; }
        public int ContentPageCount { get; }
        public InspectItemCompareWidget.Model[] Compares { get; }
        public IEnumerable<IInspectItemAction> ActionRequests { get; }
        public UiGoBack GoBack { get; }
    }
}
