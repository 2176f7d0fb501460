namespace Vexar.Core.Ui;

/// <summary>
/// The settings screen: a tab for each category that the player may see, and a long list of the chosen category's
/// rows. A category may ask for itself, another tab or all the tabs again.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerSettingsViewController : ViewController<PlayerSettingsViewController.Model>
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

    private CancelBundle _fillCancels = new();
    private readonly List<ISettingsCategory> _shown = [];
    private PlayerCategoryWidget.Model[] _tabs = [];
    private Option<ISettingsCategory> _current;

    /// <summary>The label of the tab whose rows are in the list.</summary>
    internal string CurrentLabel => _current.HasValOut(out var cat) ? cat.DebugName : "";

    internal IReadOnlyList<ISettingsCategory> ShownCategories => _shown;

    /// <summary>Every category the screen was opened with, offered or not, in the order of their tabs.</summary>
    internal IReadOnlyList<ISettingsCategory> Categories => HasM ? M.Cats : [];

    public override void Set(Model m)
    {
        base.Set(m);
        // The opener says how much room it keeps below the content; the sides stay as laid out.
        _primaryContentRect.SetOffsets(
            _primaryContentRect.OffsetMin with
            {
                Y = m.Margin.Bottom,
            },
            _primaryContentRect.OffsetMax
        );
        FillCategories();
        _back.Set(new BackWidget.Model(m.GoBack, true));
    }

    /// <summary>Weighs again which tabs show and makes them anew. The first is selected once it arrives.</summary>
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
        _tabs = [.. tabs];
        SetTabs(0);
    }

    private void SetTabs(int first)
    {
        _catSelector.End();
        _catSelector.Set(
            new(PlayerCategorySelectorWidget.LayoutStyle.VerticalList, first, _tabs, false, new(false, false))
        );
    }

    // The tabs arrive one a frame after they are made. A category that has just asked for them again, and then asks
    // for one of the new tabs, would otherwise find it missing and see the first tab chosen instead: while they are
    // still arriving, a tab not yet there is made the one chosen when it comes, and the tabs are made over for it.
    private void GoToCategory(string label)
    {
        if (NoM || _catSelector.TrySelectCatAtLabel(label, AnimProtocol.Do) || AllTabsHaveCome)
            return;
        if (_shown.FindIndex(cat => cat.DebugName == label) is >= 0 and var index)
            SetTabs(index);
    }

    private bool AllTabsHaveCome => _catSelector.GetAllCatFabs().Count() >= _tabs.Length;

    protected override void DisposeM()
    {
        base.DisposeM();
        _fillCancels.Clear();
        _back.End();
        _catSelector.End();
        _shown.Clear();
        (_current, _tabs) = (default, []);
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

    // What a category may ask of the screen: its own tab chosen again, which makes its rows anew, another tab, or all
    // the tabs weighed again.
    private SettingsCatContext ContextFor(ISettingsCategory cat) =>
        new(() => GoToCategory(cat.DebugName), GoToCategory, FillCategories);

    public void SetContent(List<IVirtualContentElement> rows)
    {
        _scroller.SetContent(new VirtualContentCollection(rows).Some<IVirtualScrollerContent>());
        _scroller.ResetInput();
    }

    /// <summary>A titled group of rows inside a category.</summary>
    public readonly struct SubCat
    {
        public readonly LocId Title;
        public readonly SubCatEntry[] Entries;

        public SubCat(LocId title, SubCatEntry[] entries)
        {
            Title = title;
            Entries = entries;
        }
    }

    /// <summary>A row, and what must hold for it to show. Rows that do not show are never made.</summary>
    public readonly struct SubCatEntry
    {
        public readonly Func<IVirtualContentElement> Create;
        public readonly ISettingPrereq[] Filter;

        public SubCatEntry(Func<IVirtualContentElement> create, ISettingPrereq[] filter)
        {
            Create = create;
            Filter = filter;
        }
    }

    public readonly struct Model : IFlowModel
    {
        public readonly SettingsVisibility Vis;
        public readonly UiMargin Margin;
        public readonly IDynamicConfigMutator Config;
        public readonly ISettingsCategory[] Cats;
        public readonly Action OnEnd;
        public readonly UiGoBack GoBack;

        public Model(
            SettingsVisibility vis,
            UiMargin margin,
            IDynamicConfigMutator config,
            ISettingsCategory[] cats,
            Action onEnd,
            UiGoBack goBack
        )
        {
            Vis = vis;
            Margin = margin;
            Config = config;
            Cats = cats;
            OnEnd = onEnd;
            GoBack = goBack;
        }
    }
}
