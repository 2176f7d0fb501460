/*
 * Fills a container with pooled tabs and runs the choice of one among them. Set picks the
 * container, and a frame later Fill starts asking for tabs through DoCategory, whose callback
 * gives each its model and click handler. Clicks and the TrySelect methods meet in OnTabClicked
 * and then Choose, which locks the tabs, marks and records the chosen one, and hands the
 * category's OnSelect a Request that unlocks them. A subclass steers this by replacing the active
 * container after the base Set and by overriding the virtual steps.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// A row or grid of tabs, one for each category of a list. It takes its tabs from the pools one a frame, keeps one of
/// them current, and locks them while its owner fills the list for a new choice.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerCategorySelectorWidget : MControllerBehaviour<PlayerCategorySelectorWidget.Model>
{
    [ResolveStatic]
    private protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private protected readonly IPools _pools = null!;

    internal PlayerCategorySelectorBackgroundWidget _bg = null!;
    internal UiTransform _defaultFootprint = null!;
    internal LayoutGroup _defaultLayout = null!;

    /// <summary>
    /// Holds one result for each category asked for so far, so entry i belongs to category i. A
    /// result may still be pending or have no tab.
    /// </summary>
    private readonly List<AssetPoolResult<PlayerCategoryWidget>> _catFabs = [];
    private Option<PlayerCategoryWidget> _currentlySelectedCategory;
    /// <summary>
    /// DisposeM clears the selected tab but not this label, which keeps the last choice until
    /// another is made.
    /// </summary>
    private string _currentlySelectedCatLabel = "";
    private Option<Routine> _fillCr;
    private protected UiTransform _activeCatContentRect = null!;
    private protected LayoutGroup _activeCatContentLayout = null!;

    public enum LayoutStyle
    {
        VerticalList = 0,
        Grid = 1,
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            LayoutStyle layoutStyle,
            int initiallySelectedCategoryIndex,
            PlayerCategoryWidget.Model[] categories,
            bool isCatInteractableWhenSelected,
            PlayerCategorySelectorBackgroundWidget.Model bg
        )
        {
            LayoutStyle = layoutStyle;
            InitiallySelectedCategoryIndex = initiallySelectedCategoryIndex;
            Categories = categories;
            IsCatInteractableWhenSelected = isCatInteractableWhenSelected;
            Bg = bg;
        }

        public readonly LayoutStyle LayoutStyle;

        /// <summary>
        /// An index that matches no category, such as -1, leaves every tab unchosen after the fill.
        /// </summary>
        public readonly int InitiallySelectedCategoryIndex;

        public readonly PlayerCategoryWidget.Model[] Categories;

        /// <summary>
        /// False locks the tabs from a choice until the Request's action runs; true leaves them
        /// open to clicks meanwhile.
        /// </summary>
        public readonly bool IsCatInteractableWhenSelected;

        public readonly PlayerCategorySelectorBackgroundWidget.Model Bg;
    }

    public Option<PlayerCategoryWidget> CurrentlySelectedCategory => _currentlySelectedCategory;
    public string CurrentlySelectedCatLabel => _currentlySelectedCatLabel;

    public override void Set(Model m)
    {
        base.Set(m);
        (_activeCatContentRect, _activeCatContentLayout) = (_defaultFootprint, _defaultLayout);
        // The tabs come one a frame: a grid of them is laid out for all of them from the first, so that no tab is
        // drawn narrowed, its name cut short, until the last has come.
        if (_defaultLayout is GridLayout grid)
            grid.FillingTo = m.Categories.Length;
        _bg.Set(m.Bg);
    }

    /// <summary>The tabs that have arrived, in the order of their categories.</summary>
    public IEnumerable<PlayerCategoryWidget> GetAllCatFabs()
    {
        // This runs lazily over the live list, so a loop over it must not add or clear entries on
        // the way.
        foreach (var result in _catFabs)
            if (result.Fab.HasValOut(out var tab) && tab.Exists())
                yield return tab;
    }

    public bool TrySelectCatAtIndex(int index, AnimProtocol p)
    {
        // The count covers only tabs asked for so far: with five categories and two requested,
        // index 3 is refused until the fill gets there.
        if (index < 0 || index >= _catFabs.Count)
        {
            Log.Error($"{GetType().Name}::TrySelectCatAtIndex index '{index}' is out of range");
            return false;
        }
        if (!_catFabs[index].Fab.HasValOut(out var tab))
        {
            Log.Error($"{GetType().Name}::TrySelectCatAtIndex missing fab @ index '{index}'");
            return false;
        }
        // Select does not check the lock, so this also chooses a tab whose button is switched off.
        tab.Select();
        return true;
    }

    public bool TrySelectCatAtLabel(string label, AnimProtocol p)
    {
        // The match is case-sensitive, and of tabs with equal labels the first in category order
        // wins. A missing label is not logged, unlike a bad index.
        foreach (var tab in GetAllCatFabs())
            if (string.Equals(tab.DebugLabel, label, StringComparison.Ordinal))
            {
                tab.Select();
                return true;
            }
        return false;
    }

    public virtual void OnCategorySelected(PlayerCategoryWidget tab)
    {
        if (NoM)
            return;
        // This matters to a subclass that moves the chosen tab elsewhere, as the drop-down does
        // with its header.
        if (_currentlySelectedCategory.HasValOut(out var old) && old.Exists())
            old.Transform.SetParent(_activeCatContentRect, false);
        _currentlySelectedCategory = tab.Some();
        _currentlySelectedCatLabel = tab.DebugLabel;
    }

    public virtual void SetCatSelected(Option<PlayerCategoryWidget> current, AnimProtocol p)
    {
        // With no current tab, each one is drawn as not chosen.
        foreach (var tab in GetAllCatFabs())
            tab.SetCurrentlySelected(current.HasValOut(out var chosen) && chosen == tab, p);
    }

    public virtual void SetCatInteractable(bool isInteractable, AnimProtocol p)
    {
        foreach (var tab in GetAllCatFabs())
            tab.SetInteractable(isInteractable, p);
    }

    public virtual void RefreshShowHighlight(AnimProtocol p) { }

    /// <summary>
    /// The frame's delay lets a subclass finish its own Set and name the container before any tab
    /// is placed.
    /// </summary>
    protected override void OneFrameAfterSet() => _fillCr = StartRoutine(Fill()).Some();

    protected override void DisposeM()
    {
        _bg.End();
        _catFabs.ConsumeAndClear();
        _currentlySelectedCategory = default;
        // Without this stop, the fill would go on asking for tabs for a model that is being let
        // go.
        _fillCr = _fillCr.ConsumeAndStop(this);
        base.DisposeM();
    }

    private System.Collections.IEnumerator Fill()
    {
        var categories = M.Categories;
        for (var i = 0; i < categories.Length; i++)
        {
            var result = DoCategory(categories[i], i == M.InitiallySelectedCategoryIndex);
            // Each tab is awaited before the next is asked for, which keeps the entries in
            // category order. The extra yield spends a frame even on a tab that is ready at once,
            // so four ready tabs take four frames.
            while (result.State == AssetPoolResultState.Pending)
                yield return null;
            yield return null;
        }
        // The base version does nothing; the drop-down can now count the marks of all tabs that
        // arrived.
        RefreshShowHighlight(AnimProtocol.Skip);
    }

    private AssetPoolResult<PlayerCategoryWidget> DoCategory(PlayerCategoryWidget.Model cat, bool isInitiallySelected)
    {
        var result = _pools.GetForUi(
            _appResourceRepo.Widgets.PlayerCategory.Id,
            _activeCatContentRect,
            response =>
            {
                // The entry then stays in the list without a tab, so later indices still match
                // their categories.
                if (!response.HasFabOut(out var tab))
                    return;
                // The model is rebuilt only to replace OnSelect: a click must pass through this
                // selector first, and Choose then calls the category's own handler.
                tab.Set(
                    new PlayerCategoryWidget.Model(
                        cat.Text,
                        cat.Order,
                        cat.DebugLabel,
                        cat.CatIdO,
                        cat.Icon,
                        cat.IsHighlighted,
                        cat.SelectedColor,
                        cat.DeselectedColor,
                        _ => OnTabClicked(tab, cat)
                    )
                );
                tab.SetCurrentlySelected(isInitiallySelected, AnimProtocol.Do);
                if (isInitiallySelected)
                    Choose(tab, cat, AnimProtocol.Skip);
            }
        );
        // The callback may already have run inside GetForUi, before this entry exists; Choose
        // allows for that.
        _catFabs.Add(result);
        return result;
    }

    private void OnTabClicked(PlayerCategoryWidget tab, PlayerCategoryWidget.Model cat)
    {
        // Choose reads M, so a click that comes after the model has gone is dropped here.
        if (HasM)
            Choose(tab, cat, AnimProtocol.Do);
    }

    private void Choose(PlayerCategoryWidget tab, PlayerCategoryWidget.Model cat, AnimProtocol lockAnim)
    {
        // Locking comes before OnSelect because the owner may run the Request at once. Locking
        // afterwards would undo that unlock and leave the tabs shut.
        SetCatInteractable(M.IsCatInteractableWhenSelected, lockAnim);
        // A tab chosen as it is handed over is not yet among those the pool has handed over: it is locked with them.
        if (!GetAllCatFabs().Contains(tab))
            tab.SetInteractable(M.IsCatInteractableWhenSelected, lockAnim);
        SetCatSelected(tab.Some(), AnimProtocol.Do);
        OnCategorySelected(tab);
        cat.OnSelect(
            new Request(() =>
            {
                SetCatInteractable(true, AnimProtocol.Do);
                // An owner that answers at once does so before the tab chosen as it came is counted with the others.
                if (!GetAllCatFabs().Contains(tab))
                    tab.SetInteractable(true, AnimProtocol.Do);
            })
        );
    }
}
