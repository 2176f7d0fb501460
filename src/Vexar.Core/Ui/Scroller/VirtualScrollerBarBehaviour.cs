namespace Vexar.Core.Ui;

/// <summary>The bar beside a long list: its fill is as long as the share of the list in view, and sits where the view is.</summary>
[UniversalEditorIcon(EditorIcon.UiVirtualScrollerBar, false)]
public class VirtualScrollerBarBehaviour : Behaviour, IBaked
{
    internal VirtualScrollerBehaviour _scroller = null!;
    internal Image _bgImage = null!;
    internal UiTransform _fillRect = null!;
    internal Image _fillImage = null!;
    internal bool _hideIfScrollerSizeIsGreaterThanOrEqualToOne = true;

    internal bool _isHiddenFromScrollerSize;
    private CancelBundle _bindings = new();

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    protected override void OnWake()
    {
        _bindings += _scroller.ScrollerSize.Bind(OnSize, BindProtocol.CallOnChange);
        _bindings += _scroller.ScrollerProgress.Bind(OnProgress, BindProtocol.CallOnChange);
    }

    protected override void OnDestroy() => _bindings.Clear();

    // Both handlers read the two values from the scroller, since either may change without the other.
    private void OnSize(float _)
    {
        if (_scroller.ScrollerSize.Now >= 1 && _hideIfScrollerSizeIsGreaterThanOrEqualToOne)
        {
            if (!_isHiddenFromScrollerSize)
                Show(false);
            return;
        }
        if (_isHiddenFromScrollerSize)
            Show(true);
        PlaceFill();
    }

    private void OnProgress(float _)
    {
        if (!(_hideIfScrollerSizeIsGreaterThanOrEqualToOne && _isHiddenFromScrollerSize))
            PlaceFill();
    }

    private void Show(bool shown)
    {
        _isHiddenFromScrollerSize = !shown;
        _bgImage.Enabled = shown;
        _fillImage.Enabled = shown;
    }

    private void PlaceFill()
    {
        var a = _scroller.ScrollerSize.Now;
        var p = Math.Clamp(_scroller.ScrollerProgress.Now, 0, 1);
        _fillRect.AnchorMin = new(0, (1 - a) * (1 - p));
        _fillRect.AnchorMax = new(1, 1 - (1 - a) * p);
    }
}
