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

    internal VirtualScrollerBehaviour _scroller = null!;
    internal PlayerCategorySelectorWidget _catSelector = null!;
    internal BackWidget _back = null!;
    internal UiTransform _primaryContentRect = null!;

    /// <summary>The least room below the content, which the template keeps for the way back.</summary>
    internal float _contentBottom;

    private CancelBundle _fillCancels = new();
    private readonly List<ISettingsCategory> _shown = [];
    private bool _isPendingFill;
    private Option<string> _pendingLabel;
    private Option<ISettingsCategory> _current;

    /// <summary>The label of the tab whose rows are in the list.</summary>
    internal string CurrentLabel => _current.HasValOut(out var cat) ? cat.DebugName : "";

    internal IReadOnlyList<ISettingsCategory> ShownCategories => _shown;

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

    /// <summary>
    /// Weighs again which tabs show and makes them anew. The first is selected once it arrives, unless another was
    /// asked for meanwhile: a category that asks for the tabs again and then for one of the new tabs lands on it,
    /// although that tab did not exist yet when it asked.
    /// </summary>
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
        var tabs = new List<PlayerCategoryWidget.Model>();
        for (var i = 0; i < M.Cats.Length; i++)
        {
            var cat = M.Cats[i];
            if (!cat.Prereqs.All(prereq => prereq.IsPrereqMet(context).ShowSetting))
                continue;
            _shown.Add(cat);
            tabs.Add(
                new(
                    cat.GetTitle(),
                    i,
                    cat.DebugName,
                    default,
                    default,
                    new DummyBindable<bool>(false),
                    Palette.CategorySelectedColor,
                    Palette.CategoryDeselectedColor,
                    request =>
                    {
                        _current = cat.Some();
                        HandleCategory(request, () => cat.GetContent(M.Config, _fillCancels, ContextFor(cat)));
                    }
                )
            );
        }
        var first = _pendingLabel.HasValOut(out var wanted) ? _shown.FindIndex(cat => cat.DebugName == wanted) : -1;
        (_isPendingFill, _pendingLabel) = (false, default);
        _catSelector.End();
        _catSelector.Set(
            new(
                PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
                Math.Max(first, 0),
                [.. tabs],
                false,
                new(false, false)
            )
        );
        if (_shown.Count == 0)
        {
            _fillCancels.Clear();
            _current = default;
            SetContent([]);
        }
    }

    // What a category asks of the screen is done on the next frame, so that a row never has its list rebuilt
    // beneath it while it handles a press.
    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        if (_isPendingFill)
            FillCategories();
        else if (_pendingLabel.HasValOut(out var label) && _catSelector.IsFilled)
        {
            _pendingLabel = default;
            _catSelector.TrySelectCatAtLabel(label, AnimProtocol.Do);
        }
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _fillCancels.Clear();
        _back.End();
        _catSelector.End();
        _shown.Clear();
        (_current, _pendingLabel, _isPendingFill) = (default, default, false);
        _scroller.ClearContent();
        M.OnEnd();
    }

    /// <summary>Ends the shown rows' bindings, fills the list with a category's rows, then answers its tab.</summary>
    public void HandleCategory(Request request, Func<IEnumerable<IVirtualContentElement>> content)
    {
        _fillCancels.Clear();
        SetContent([.. content()]);
        request.Respond();
    }

    // What a category may ask of the screen, each done on the screen's next frame.
    private SettingsCatContext ContextFor(ISettingsCategory cat) =>
        new(
            () => _pendingLabel = cat.DebugName.Some(),
            label => _pendingLabel = label.Some(),
            () => (_isPendingFill, _pendingLabel) = (true, default)
        );

    public void SetContent(List<IVirtualContentElement> rows)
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
