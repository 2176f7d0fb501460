namespace Vexar.Core.Ui;

/// <summary>
/// The eye at the foot of the map. A tap on it fans out the options along lines drawn from it, and a tap on an option
/// runs it and folds them in again. Folded, the eye glows while an option wants the player's attention.
/// </summary>
public partial class PopUpEyeNavigationHubViewController : ViewController<PopUpEyeNavigationHubViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    public const float ExpandTime = 0.32f;
    public const float CollapseTime = 0.126f;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal MapCharacterStatusWidget _characterStatusWidget = null!;
    internal Button _isOpenBgDismissButton = null!;
    internal SceneObject _isOpenBgDismissGo = null!;
    internal UiTransform _contractedStatusFootprint = null!;
    internal UiTransform _expandedStatusFootprint = null!;
    internal SceneObject _compassGo = null!;
    internal SceneObject _isOpenCastBlockerGo = null!;
    internal FloatLerper _isOpenHighlightImage = null!;
    internal FloatLerper _isOpenBgImage = null!;
    internal FloatLerper _isHighlightedLerper = null!;

    // Where each option rests while the eye is open, the Zedoz at the top of the fan.
    internal UiTransform _zedozRoot = null!;
    internal UiTransform _questsRoot = null!;
    internal UiTransform _pantryRoot = null!;
    internal UiTransform _profileRoot = null!;
    internal UiTransform _craftingRoot = null!;
    internal UiTransform _storeRoot = null!;
    internal UiTransform _mapRoot = null!;

    private readonly List<AssetPoolResult<PopUpEyeNavigationHubOptionWidget>> _fabs = [];
    private readonly Dictionary<PopUpEyeNavigationHubOptionWidget, IReadable<bool>> _highlights = [];
    private CancelBundle _cancels = new();
    private Option<NavOption> _pendingEntryNav;

    /// <summary>Whether the options are fanned out.</summary>
    [NotCopied]
    public bool IsExpanded;

    /// <summary>The option of the screen the navigator started last, shown as selected.</summary>
    [NotCopied]
    public Option<PopUpEyeNavigationHubOptionWidget> CurrentlySelectedWidget;

    /// <summary>The options that open a screen, by the name of its node.</summary>
    public readonly Dictionary<string, PopUpEyeNavigationHubOptionWidget> WidgetsByNode = [];

    /// <summary>The options delivered so far, in the order they arrived: the order they fan out in.</summary>
    public readonly List<PopUpEyeNavigationHubOptionWidget> AvailableOptions = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _isHighlightedLerper.Set(0);
        _pendingEntryNav = default;
        _cancels += _appNavigator.OnNodeStart.Subscribe(OnNodeStarted);
        _compassGo.SetActive(m.ShowCompass);
        CurrentlySelectedWidget = default;

        var line = new TransformTref(_expandedStatusFootprint);
        var noHighlight = new Bindable<bool>(false);
        // The order in which they are set up is the order in which they fan out.
        if (m.Zedoz.HasValOut(out var zedoz))
            SetUpOption(_zedozRoot, zedoz, line, m.Owner.ZedozMessageLogs.HasUnreadLog);
        SetUpOption(_questsRoot, m.Quests, line, m.Owner.Quests.HasClaimableQuests);
        SetUpOption(_pantryRoot, m.Pantry, line, noHighlight);
        SetUpOption(_profileRoot, m.Profile, line, m.Owner.Mannequin.HasUnlockedOpenSlot);
        SetUpOption(_craftingRoot, m.Crafting, line, noHighlight);
        SetUpOption(_storeRoot, m.Shoppe, line, m.Owner.LocalShoppe.ShouldHighlightMainShoppe);
        if (m.Map.HasValOut(out var map))
            SetUpOption(_mapRoot, map, line, noHighlight);

        IsExpanded = false;
        _isOpenBgImage.Set(0);
        _isOpenHighlightImage.Set(0);
        _characterStatusWidget.Set(new(_userPresence.CurrentLocalCharacter!, OnEyeTapped));
        _characterStatusWidget.SetLevelTextActive(false, AnimProtocol.Skip);
        if (m.StartExpanded)
            Expand(0, AnimProtocol.Skip);
        else
            Collapse(0, AnimProtocol.Skip);
    }

    /// <summary>
    /// Whether the folded eye glows: only while folded, and only for an option that wants attention and is not the
    /// screen already shown.
    /// </summary>
    internal static bool ShouldGlow(bool isExpanded, IEnumerable<(bool IsHighlighted, bool IsSelected)> options) =>
        !isExpanded && options.Any(option => option.IsHighlighted && !option.IsSelected);

    /// <summary>How long each option takes to fan out, when all of them share the expand time.</summary>
    internal static float FanOutTime(float time, int readyOptions) => readyOptions > 0 ? time / readyOptions : time;

    protected override void OnWake()
    {
        base.OnWake();
        _isOpenBgDismissButton.Clicked += OnBgDismissClicked;
    }

    private void OnBgDismissClicked()
    {
        if (HasM)
            Collapse(CollapseTime, AnimProtocol.Do);
    }

    // Escape folds the open eye, as a tap beside its options does, unless a screen in front of it has the key.
    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && IsExpanded && Input.WentDown(Key.Escape) && IsInFront())
            Collapse(CollapseTime, AnimProtocol.Do);
    }

    private bool IsInFront()
    {
        var eye = (UiTransform)_characterStatusWidget.Transform;
        return eye.LocalToScreen(eye.Rect.Center) is { } middle
            && HitTest.Frontmost(middle)?.GetInParents<Canvas>() == eye.GetInParents<Canvas>();
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        if (!_pendingEntryNav.HasValOut(out var entry))
            return;
        _pendingEntryNav = default;
        entry.OnClicked();
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _cancels.Clear();
        _characterStatusWidget.MatchRectTo(_contractedStatusFootprint, 0, null);
        foreach (var fab in _fabs)
            fab.Dispose();
        _fabs.Clear();
        _characterStatusWidget.End();
        WidgetsByNode.Clear();
        AvailableOptions.Clear();
        _highlights.Clear();
    }

    private void SetUpOption(UiTransform root, NavOption nav, ITref line, IReadable<bool> highlight)
    {
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.PopUpEyeNavigationHubOption.Id,
            Transform,
            AssetPoolLogMode.LogValidAndMissingIds
        );
        _fabs.Add(loan);
        if (nav.IsEntry)
            _pendingEntryNav = nav.Some();
        _cancels += highlight.Bind((bool _, AnimProtocol p) => RefreshGlow(p), BindProtocol.CallNow);
        var mId = MId;
        loan.RegisterValidChange(widget =>
        {
            if (NoM || mId != MId)
                return;
            widget.Set(new(nav.Label.Now, nav.Icon, root, highlight, nav.Node, line, () => OnOptionTapped(nav)));
            widget.MatchTo((UiTransform)_characterStatusWidget.Transform);
            widget.SetCurrentlySelected(false, AnimProtocol.Skip);
            if (nav.Node.HasValOut(out var node))
                WidgetsByNode[node.Name] = widget;
            _highlights[widget] = highlight;
            AvailableOptions.Add(widget);
            RefreshGlow(AnimProtocol.Skip);
        });
    }

    // An eye without the Zedoz is not one the game opens; its options do nothing.
    private void OnOptionTapped(NavOption nav)
    {
        if (!HasM || !M.Zedoz.HasVal)
            return;
        nav.OnClicked();
        if (HasM)
            Collapse(CollapseTime, AnimProtocol.Do);
    }

    private void OnEyeTapped()
    {
        if (!HasM || !M.AllowHubInteraction)
            return;
        if (IsExpanded)
            Collapse(CollapseTime, AnimProtocol.Do);
        else
            Expand(ExpandTime, AnimProtocol.Do);
    }

    private void OnNodeStarted(INavNode node)
    {
        if (!WidgetsByNode.TryGetValue(node.Name, out var widget))
            return;
        if (CurrentlySelectedWidget.HasValOut(out var previous))
            previous.SetCurrentlySelected(false, AnimProtocol.Do);
        widget.SetCurrentlySelected(true, AnimProtocol.Do);
        CurrentlySelectedWidget = widget.Some();
        RefreshGlow(AnimProtocol.Do);
    }

    // The sources are read rather than the options' copies of them, which may not have heard of a change yet.
    private void RefreshGlow(AnimProtocol p)
    {
        var glow = ShouldGlow(
            IsExpanded,
            AvailableOptions.Select(option => (_highlights[option].Now, option.IsCurrentlySelected))
        );
        _isHighlightedLerper.Set(glow ? 1 : 0, Timing.ShortEase, p);
    }
}
