using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A choice among the named values of a setting. Folded, it shows its title and the chosen value as a category entry;
/// its arrow unfolds the other values beneath, and picking one sets the setting and folds the list again.
/// </summary>
/// <remarks>
/// The list that holds the row measures it on its template, so the row's element remembers whether its list is open:
/// the measure then counts the open entries, and the row asks the list to measure again whenever it opens or folds.
/// </remarks>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsExpandableEnumWidget
    : MControllerBehaviour<SettingsExpandableEnumWidget.Model>,
        IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    internal UiTextLerper? _titleText;

    /// <summary>Holds the chosen entry, which shows also while the list is folded.</summary>
    internal UiTransform _currentlySelectedCategoryFootprint = null!;

    /// <summary>Where the other entries are made, and which the open list is as tall as.</summary>
    internal UiTransform _categoryContentRect = null!;
    internal VexarButton _expandButton = null!;
    internal LayoutHeightFromGroupRefLerper _expandLerper = null!;
    internal FloatLerper _expandIcon = null!;
    internal FloatLerper _contractIcon = null!;

    /// <summary>What shows only while the list is open, so that Tab finds no entry that is folded away.</summary>
    internal SceneObject? _openContent;

    /// <summary>The height of one entry in the open list, for measuring the row before it exists.</summary>
    internal float _entryHeight;

    /// <summary>The room around the open list's entries, beyond that of their own layout.</summary>
    internal float _openMargin;

    private bool _canExpand;
    private bool _isCurrentlyExpanded;

    private Option<PlayerCategoryWidget> _currentlySelectedCategory;
    private readonly List<CatMAndVal> _enumValsAsCats = [];
    private readonly List<AssetPoolResult<PlayerCategoryWidget>> _catFabs = [];
    private readonly Dictionary<int, AssetPoolResult<PlayerCategoryWidget>> _catFabsByVal = [];
    private Option<Routine> _fillCr;
    private CancelBundle _cancels = new();
    private Virtual? _element;
    private VirtualScrollerBehaviour? _scroller;

    internal bool IsCurrentlyExpanded => _isCurrentlyExpanded;

    internal bool CanExpand => _canExpand;

    /// <summary>The values that the row offers, in order.</summary>
    internal IReadOnlyList<int> Offered => [.. _enumValsAsCats.Select(cat => cat.Val)];

    /// <summary>The entry now in the footprint.</summary>
    internal Option<PlayerCategoryWidget> Selected => _currentlySelectedCategory;

    /// <summary>The entries made so far, in the order that they were made.</summary>
    internal IEnumerable<PlayerCategoryWidget> Entries => AllCatFabs();

    public override void Set(Model m)
    {
        base.Set(m);
        _scroller = this.GetInParents<VirtualScrollerBehaviour>();
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        _enumValsAsCats.Clear();
        foreach (var val in m.EnumVals)
            if (m.ShowVal(val))
                _enumValsAsCats.Add(new(val, EntryModel(m, val)));
        _isCurrentlyExpanded = false;
        _canExpand = _enumValsAsCats.Count > 1;
        _expandButton.SetIsInteractable(_canExpand, AnimProtocol.Skip);
        _expandLerper.Set(0, null, AnimProtocol.Skip);
        _expandIcon.Set(0, null, AnimProtocol.Skip);
        _contractIcon.Set(0, null, AnimProtocol.Skip);
        SettingsRow.ShowTitle(_titleText, _locRepo, m.Title);
        _cancels += m.Subject.Bind(OnValue, BindProtocol.CallNow);
    }

    /// <summary>The row's height on the template: its line, and the open list when its element says so.</summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p)
    {
        var line = SettingsRow.HeightOf(_layout);
        if (element is not Virtual { IsExpanded: true } open)
            return line;
        var m = open.M;
        var listed = m.EnumVals.Count(m.ShowVal);
        // The chosen value sits in the footprint, not in the list.
        if (m.EnumVals.Contains(m.Subject.Now) && m.ShowVal(m.Subject.Now))
            listed--;
        if (listed <= 0)
            return line;
        var stack = _categoryContentRect.SceneObject.Get<StackLayout>();
        var (spacing, padding) = stack is null ? (0, 0) : (stack.Spacing, stack.Padding.Vertical);
        return line + listed * _entryHeight + (listed - 1) * spacing + padding + _openMargin;
    }

    public void DoExpand() => DoExpand(AnimProtocol.Skip);

    public void DoContract() => DoContract(AnimProtocol.Skip);

    public void DoExpand(AnimProtocol p)
    {
        _isCurrentlyExpanded = true;
        _openContent?.SetActive(true);
        _expandLerper.Set(1, Timing.ShortEase, p);
        Remeasure();
    }

    public void DoContract(AnimProtocol p)
    {
        _isCurrentlyExpanded = false;
        _expandLerper.Set(0, Timing.NearInstantEase, p);
        Remeasure();
    }

    public void OnExpandClicked(AnimProtocol p)
    {
        if (NoM)
            return;
        // Each entry goes back to its value's place, whatever order the picks left them in.
        foreach (var entry in AllCatFabs())
            entry.Transform.SiblingIndex = entry.Order + 1;
        if (_isCurrentlyExpanded)
        {
            _expandIcon.Set(1, Timing.ShortEase, p);
            _contractIcon.Set(0, Timing.NearInstantEase, p);
            DoContract(p);
        }
        else
        {
            _expandIcon.Set(0, Timing.NearInstantEase, p);
            _contractIcon.Set(1, Timing.ShortEase, p);
            DoExpand(p);
        }
    }

    public void SetCatInteractable(bool isInteractable, AnimProtocol p)
    {
        if (isInteractable)
        {
            if (_isCurrentlyExpanded)
            {
                _expandIcon.Set(0, Timing.ShortEase, p);
                _contractIcon.Set(1, Timing.NearInstantEase, p);
            }
            else
            {
                _expandIcon.Set(1, Timing.NearInstantEase, p);
                _contractIcon.Set(0, Timing.ShortEase, p);
            }
            _expandButton.SetIsInteractable(_canExpand, p);
        }
        else
        {
            _expandIcon.Set(0, Timing.NearInstantEase, p);
            _contractIcon.Set(0, Timing.NearInstantEase, p);
            _expandButton.SetIsInteractable(false, p);
        }
        foreach (var entry in AllCatFabs())
            entry.SetInteractable(isInteractable, p);
    }

    public void SetCatSelected(Option<PlayerCategoryWidget> current, AnimProtocol p)
    {
        foreach (var entry in AllCatFabs())
            entry.SetCurrentlySelected(current.HasValOut(out var chosen) && chosen == entry, p);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(OnExpandButtonClicked);
    }

    private void OnExpandButtonClicked() => OnExpandClicked(AnimProtocol.Do);

    protected override void OneFrameAfterSet() => _fillCr = StartRoutine(Fill()).Some();

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        // An open list follows its entries, which may still be arriving or have just been laid out anew.
        if (_isCurrentlyExpanded)
            _expandLerper.RefreshForValue(_expandLerper.LerpValue);
        else if (_expandLerper.LerpValue <= 0.001f)
            _openContent?.SetActive(false);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _enumValsAsCats.Clear();
        _catFabs.ConsumeAndClear();
        _catFabsByVal.Clear();
        _currentlySelectedCategory = default;
        _fillCr = _fillCr.ConsumeAndStop(this);
        // A row that goes while its list is open leaves its place in the list folded.
        if (_element is { IsExpanded: true } element)
        {
            element.IsExpanded = false;
            _scroller?.RemeasureContent();
        }
        (_element, _scroller) = (null, null);
    }

    private static PlayerCategoryWidget.Model EntryModel(Model m, int val) =>
        new(
            m.LocalizeLabel(val),
            val,
            val.ToString(CultureInfo.InvariantCulture),
            default,
            default,
            new DummyBindable<bool>(false),
            Palette.CategorySelectedColor,
            Palette.CategoryDeselectedColor,
            static request => request.Respond()
        );

    private System.Collections.IEnumerator Fill()
    {
        if (!_canExpand)
        {
            if (_enumValsAsCats.Count > 0)
                _enumValsAsCats[0].M.OnSelect(FailableRequest.Dummy);
            _fillCr = default;
            yield break;
        }
        // A copy, since a pick may come while the entries are still being made.
        foreach (var cat in _enumValsAsCats.ToArray())
        {
            var result = DoCategory(cat, cat.Val == M.Subject.Now);
            while (result.State == AssetPoolResultState.Pending)
                yield return null;
            yield return null;
        }
        _expandIcon.Set(1, Timing.ShortEase, AnimProtocol.Do);
        _fillCr = default;
    }

    private AssetPoolResult<PlayerCategoryWidget> DoCategory(CatMAndVal cat, bool isInitiallySelected)
    {
        var result = _pools.GetForUi(
            _appResourceRepo.Widgets.PlayerCategory.Id,
            _categoryContentRect,
            response =>
            {
                if (NoM || !response.HasFabOut(out var entry))
                    return;
                var m = cat.M;
                entry.Set(
                    new PlayerCategoryWidget.Model(
                        m.Text,
                        m.Order,
                        m.DebugLabel,
                        m.CatIdO,
                        m.Icon,
                        m.IsHighlighted,
                        m.SelectedColor,
                        m.DeselectedColor,
                        request => Pick(cat, entry, request)
                    )
                );
                if (!isInitiallySelected)
                    return;
                SetCatInteractable(false, AnimProtocol.Skip);
                SetCatSelected(entry.Some(), AnimProtocol.Do);
                entry.SetCurrentlySelected(true, AnimProtocol.Do);
                SelectStep(entry);
                cat.M.OnSelect(new Request(() => SetCatInteractable(true, AnimProtocol.Do)));
            }
        );
        _catFabs.Add(result);
        _catFabsByVal[cat.Val] = result;
        return result;
    }

    private void Pick(CatMAndVal cat, PlayerCategoryWidget entry, Request request)
    {
        if (NoM)
            return;
        SetCatInteractable(false, AnimProtocol.Do);
        SetCatSelected(entry.Some(), AnimProtocol.Do);
        if (M.Subject.Now != cat.Val)
            M.Subject.Set(cat.Val);
        cat.M.OnSelect(
            new Request(() =>
            {
                SetCatInteractable(true, AnimProtocol.Do);
                request.Respond();
            })
        );
    }

    private void OnValue(int val, AnimProtocol p)
    {
        if (NoM)
            return;
        if (_catFabsByVal.TryGetValue(val, out var result) && result.Fab.HasValOut(out var entry))
            SelectStep(entry);
    }

    private void SelectStep(PlayerCategoryWidget entry)
    {
        if (_currentlySelectedCategory.HasValOut(out var previous) && previous != entry)
            previous.Transform.SetParent(_categoryContentRect, false);
        entry.Transform.SetParent(_currentlySelectedCategoryFootprint, false);
        entry.Transform.SiblingIndex = 0;
        // The list placed it among the others; the footprint is its whole room.
        (entry.Transform as UiTransform)?.Stretch();
        _currentlySelectedCategory = entry.Some();
        DoContract(AnimProtocol.Do);
    }

    /// <summary>Tells the list holding the row that its height has changed, when it has.</summary>
    private void Remeasure()
    {
        if (_element is null || _element.IsExpanded == _isCurrentlyExpanded)
            return;
        _element.IsExpanded = _isCurrentlyExpanded;
        _scroller?.RemeasureContent();
    }

    private IEnumerable<PlayerCategoryWidget> AllCatFabs()
    {
        foreach (var result in _catFabs)
            if (result.Fab.HasValOut(out var entry))
                yield return entry;
    }

    /// <summary>An offered value and the model of its entry.</summary>
    public readonly struct CatMAndVal
    {
        public readonly int Val;
        public readonly PlayerCategoryWidget.Model M;

        public CatMAndVal(int val, PlayerCategoryWidget.Model m)
        {
            Val = val;
            M = m;
        }
    }

    public readonly struct Model : IFlowModel
    {
        public readonly LocId Title;
        public readonly IBindable<int> Subject;
        public readonly int[] EnumVals;
        public readonly Func<int, string> LocalizeLabel;
        public readonly Func<int, bool> ShowVal;
        public readonly bool StartExpanded;

        public Model(
            LocId title,
            IBindable<int> subject,
            int[] enumVals,
            Func<int, string> localizeLabel,
            Func<int, bool> showVal,
            bool startExpanded
        )
        {
            Title = title;
            Subject = subject;
            EnumVals = enumVals;
            LocalizeLabel = localizeLabel;
            ShowVal = showVal;
            StartExpanded = startExpanded;
        }
    }

    /// <summary>The row in a long list, which knows whether its list is open so that it is measured as tall as it is.</summary>
    public class Virtual(IAssetPool pool, AssetId<SettingsExpandableEnumWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsExpandableEnumWidget, Model>(pool, asset, label, m)
    {
        internal bool IsExpanded { get; set; }

        public override AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r) =>
            AssetPool
                .Get(
                    Asset,
                    p.Parent,
                    (_, row) =>
                    {
                        row._element = this;
                        row.Set(M);
                        row.Transform.SiblingIndex = p.FabSiblingIndex;
                        r.Respond();
                    },
                    AssetPoolLogMode.LogValidAndMissingIds
                )
                .Ref;
    }
}
