namespace Vexar.Core.Ui;

/// <summary>
/// The settings screen: a tab for each category that the player may see, and a long list of the chosen category's
/// rows. A category may ask for itself, another tab or all the tabs again; the screen does so on its next frame, so
/// that a row never sees its own list rebuilt beneath it while it handles a press.
/// </summary>
public sealed class PlayerSettingsViewController : ViewController<PlayerSettingsViewController.Model>
{
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal VirtualScrollerBehaviour _scroller = null!;
    internal VexarButton[] _tabs = [];
    internal UiTextLerper[] _tabTexts = [];
    internal BackWidget _back = null!;
    internal UiTransform _primaryContentRect = null!;

    /// <summary>The least room below the content, which the template keeps for the way back.</summary>
    internal float _contentBottom;

    private CancelBundle _fillCancels = new();
    private readonly List<ISettingsCategory> _shown = [];
    private Option<string> _pendingLabel;
    private Option<ISettingsCategory> _current;

    /// <summary>The label of the tab whose rows are in the list.</summary>
    public string CurrentLabel => _current.HasValOut(out var cat) ? cat.DebugName : "";

    public IReadOnlyList<ISettingsCategory> ShownCategories => _shown;

    public override void Set(Model m)
    {
        base.Set(m);
        _primaryContentRect.SetOffsets(
            _primaryContentRect.OffsetMin with
            {
                Y = MathF.Max(_contentBottom, m.Margin.Bottom),
            },
            _primaryContentRect.OffsetMax
        );
        FillCategories();
        _back.Set(new BackWidget.Model(m.GoBack, true));
    }

    /// <summary>Weighs again which tabs show, and selects the first of them, or the tab asked for after this.</summary>
    public void FillCategories()
    {
        if (NoM)
            return;
        var context = new SettingEvalContext(
            _userPresence,
            _config,
            _mapWorld,
            M.Vis.ShowEncounterSettings,
            M.Vis.ShowAccountActions
        );
        _shown.Clear();
        foreach (var cat in M.Cats)
            if (cat.Prereqs.All(prereq => prereq.IsPrereqMet(context).ShowSetting))
                _shown.Add(cat);
        for (var i = 0; i < _tabs.Length; i++)
        {
            var isShown = i < _shown.Count;
            _tabs[i].SceneObject.SetActive(isShown);
            if (isShown)
                _tabTexts[i].TextLerp.Set(_shown[i].GetTitle());
        }
        if (_shown.Count > _tabs.Length)
            Log.Error(
                $"{GetType().Name}::{nameof(FillCategories)} has {_shown.Count} categories for {_tabs.Length} tabs"
            );
        // The first tab is selected on the next frame, unless a tab is asked for before then: a category that asks for
        // the tabs again and then for one of the new ones lands on that one.
        _pendingLabel = _shown.Count > 0 ? _shown[0].DebugName.Some() : default;
        if (_shown.Count == 0)
            SetContent([]);
    }

    protected override void OnWake()
    {
        base.OnWake();
        for (var i = 0; i < _tabs.Length; i++)
        {
            var index = i;
            _tabs[i].OnClicked.Subscribe(() => OnTabPressed(index));
        }
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && _pendingLabel.HasValOut(out var label))
        {
            _pendingLabel = default;
            if (_shown.FirstOrDefault(cat => cat.DebugName == label) is { } cat)
                HandleCategory(cat);
        }
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _fillCancels.Clear();
        _back.End();
        _shown.Clear();
        (_current, _pendingLabel) = (default, default);
        _scroller.ClearContent();
        M.OnEnd();
    }

    private void OnTabPressed(int index)
    {
        if (NoM || index >= _shown.Count || (_current.HasValOut(out var current) && current == _shown[index]))
            return;
        _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);
        _pendingLabel = _shown[index].DebugName.Some();
    }

    private void HandleCategory(ISettingsCategory cat)
    {
        _fillCancels.Clear();
        _current = cat.Some();
        var context = new SettingsCatContext(
            () => _pendingLabel = cat.DebugName.Some(),
            label => _pendingLabel = label.Some(),
            FillCategories
        );
        SetContent([.. cat.GetContent(M.Config, _fillCancels, context)]);
        for (var i = 0; i < Math.Min(_shown.Count, _tabs.Length); i++)
        {
            var isCurrent = _shown[i] == cat;
            _tabTexts[i]
                .ColorLerp.Set(
                    isCurrent ? Palette.CategorySelectedColor : Palette.CategoryDeselectedColor,
                    Timing.ShortEase
                );
            _tabs[i].SetFxColor((isCurrent ? Palette.HappyGreen : Palette.White).Some());
            _tabs[i]
                .SetInteractableColor(
                    isCurrent ? Palette.HappyGreen : Palette.CategoryDeselectedColor,
                    AnimProtocol.Do
                );
        }
    }

    private void SetContent(List<IVirtualContentElement> rows)
    {
        _scroller.SetContent(new VirtualContentCollection(rows));
        _scroller.ResetInput();
    }

    /// <summary>A titled group of rows inside a category.</summary>
    public readonly record struct SubCat(LocId Title, SubCatEntry[] Entries);

    /// <summary>A row, and what must hold for it to show. Rows that do not show are never made.</summary>
    public readonly record struct SubCatEntry(Func<IVirtualContentElement> Create, ISettingPrereq[] Filter);

    public readonly record struct Model(
        SettingsVisibility Vis,
        UiMargin Margin,
        IDynamicConfigMutator Config,
        ISettingsCategory[] Cats,
        Action OnEnd,
        UiGoBack GoBack
    ) : IFlowModel;
}
