/*
 * Adds folding to the plain tab selector: the chosen tab sits in a header slot, the others in a
 * list or grid whose height is animated. Set starts it folded, the arrow goes through
 * OnExpandClicked, and a choice made by the base class arrives in OnCategorySelected, which moves
 * the tab to the header and folds the rest. Icons and highlight both depend on
 * _isCurrentlyExpanded, so the moment at which it flips matters.
 */
namespace Vexar.Core.Ui;

/// <summary>Tabs that fold into a header showing the current one; the others open below it on a press of the header's arrow.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerCategorySelectorDropdownWidget : PlayerCategorySelectorWidget
{
    internal VexarButton _expandButton = null!;
    internal FloatLerper _isHighlightedLerper = null!;
    internal UiTransform _currentlySelectedCategoryFootprint = null!;
    internal LayoutGroup _categoryListContent = null!;
    internal LayoutGroup _categoryGridContent = null!;
    internal LayoutHeightFromGroupRefLerper _expandLerper = null!;
    internal ColorLerper _expandIcon = null!;
    internal ColorLerper _contractIcon = null!;

    private bool _canExpand;
    private bool _isCurrentlyExpanded;

    internal bool IsCurrentlyExpanded => _isCurrentlyExpanded;

    public override void Set(Model m)
    {
        base.Set(m);
        // The base Set has just pointed these fields at the default layout. They must be replaced
        // before the fill starts a frame later, since new tabs are placed under this rect.
        _activeCatContentLayout = m.LayoutStyle == LayoutStyle.Grid ? _categoryGridContent : _categoryListContent;
        _activeCatContentRect = (UiTransform)_activeCatContentLayout.Transform;
        _canExpand = m.Categories.Length > 1;
        _isCurrentlyExpanded = false;
        _isHighlightedLerper.Set(0, null, AnimProtocol.Skip);
        _expandLerper._heightReference = _activeCatContentLayout;
        _expandButton.SetIsInteractable(_canExpand, AnimProtocol.Skip);
        _expandLerper.Set(0, null, AnimProtocol.Skip);
        // Both icons stay hidden until SetCatInteractable or a press of the arrow picks one.
        _expandIcon.Set(Color.Clear, null, AnimProtocol.Skip);
        _contractIcon.Set(Color.Clear, null, AnimProtocol.Skip);
    }

    /// <summary>The tabs are asked for as the plain selector asks for them.</summary>
    protected override void OneFrameAfterSet() => base.OneFrameAfterSet();

    public void OnExpandClicked(AnimProtocol p)
    {
        if (NoM)
            return;
        // Tabs move between header and list, so each press places them by Order again: Order 0
        // goes to index 1, Order 1 to index 2.
        foreach (var tab in GetAllCatFabs())
            tab.Transform.SiblingIndex = tab.Order + 1;
        // The flag still holds the state before the press: expanded here means about to fold, so
        // the expand icon fades in.
        if (M.Categories.Length < 2)
            ShowIcons(Color.Clear, Timing.NearInstantEase, Color.Clear, Timing.NearInstantEase, p);
        else if (_isCurrentlyExpanded)
            ShowIcons(Color.White, Timing.ShortEase, Color.Clear, Timing.NearInstantEase, p);
        else
            ShowIcons(Color.Clear, Timing.NearInstantEase, Color.White, Timing.ShortEase, p);
        if (_isCurrentlyExpanded)
            DoContract(p);
        else
            DoExpand(p);
    }

    public override void OnCategorySelected(PlayerCategoryWidget tab)
    {
        // The base call comes first because it puts the previous tab back in the list. If the same
        // tab is chosen again, it goes to the list and then returns to the header here.
        base.OnCategorySelected(tab);
        tab.Transform.SetParent(_currentlySelectedCategoryFootprint, false);
        tab.Transform.SiblingIndex = 0;
        RefreshShowHighlight(AnimProtocol.Do);
        DoContract(AnimProtocol.Do);
    }

    public override void RefreshShowHighlight(AnimProtocol p)
    {
        // The header's mark stands in for the folded tabs, so it goes out while they are open.
        var shown = !_isCurrentlyExpanded && GetAllCatFabs().Any(tab => tab.IsShowingHighlight);
        _isHighlightedLerper.Set(shown ? 1 : 0, Timing.ShortEase, p);
    }

    /// <summary>
    /// Unlike OnExpandClicked, this picks icons for the state as it is: folded with three tabs
    /// shows the expand icon. With one tab the arrow stays off even when isInteractable is true.
    /// </summary>
    public override void SetCatInteractable(bool isInteractable, AnimProtocol p)
    {
        if (!isInteractable)
            ShowIcons(Color.Clear, Timing.NearInstantEase, Color.Clear, Timing.NearInstantEase, p);
        // The tab count is kept from the model: an owner may answer a choice after the drop-down has let it go.
        else if (!_canExpand)
            ShowIcons(Color.Clear, Timing.NearInstantEase, Color.Clear, Timing.NearInstantEase, p);
        else if (_isCurrentlyExpanded)
            ShowIcons(Color.Clear, Timing.ShortEase, Color.White, Timing.NearInstantEase, p);
        else
            ShowIcons(Color.White, Timing.NearInstantEase, Color.Clear, Timing.ShortEase, p);
        _expandButton.SetIsInteractable(isInteractable && _canExpand, p);
        base.SetCatInteractable(isInteractable, p);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(() => OnExpandClicked(AnimProtocol.Do));
    }

    private void DoExpand(AnimProtocol p)
    {
        // Set before the refresh, which reads it and so turns the header's mark off.
        _isCurrentlyExpanded = true;
        _expandLerper.Set(1, Timing.ShortEase, p);
        RefreshShowHighlight(p);
    }

    private void DoContract(AnimProtocol p)
    {
        // Set before the refresh: with one marked tab, the header's highlight then goes to 1.
        _isCurrentlyExpanded = false;
        _expandLerper.Set(0, Timing.NearInstantEase, p);
        RefreshShowHighlight(p);
    }

    private void ShowIcons(Color expand, ILerp expandEase, Color contract, ILerp contractEase, AnimProtocol p)
    {
        _expandIcon.Set(expand, expandEase, p);
        _contractIcon.Set(contract, contractEase, p);
    }
}
