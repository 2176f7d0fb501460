namespace Vexar.Core.Ui;

/// <summary>One pip: a shape that fills from below, and puffs when it is full.</summary>
public sealed class MandalaScreenPipWidget : MControllerBehaviour<MandalaScreenPipWidget.Model>
{
    private const float HighlightedExposure = 5;
    private const float RestingExposure = 1.2f;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal Image _emptyImage = null!;
    internal Image _lazyImage = null!;
    internal Image _fillImage = null!;
    internal FloatLerper _exposureLerper = null!;
    internal FloatLerper _markLerper = null!;
    internal VexarButton _selectButton = null!;

    private Option<IAssetRef<Sprite>> _icon;
    private CancelBundle _iconCancels = new();

    internal bool _showLog = true;

    public MandalaPip CurrentPip { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        SetPip(m.InitialPip, AnimProtocol.Skip);
        SetIsHighlighted(m.InitialIsHighlighted, AnimProtocol.Skip);
        _fillImage.FillAmount = m.InitialFill;
        SetLazyFill(m.InitialLazyFill);
    }

    public void SetPip(MandalaPip pip, AnimProtocol p)
    {
        CurrentPip = pip;
        _selectButton.SceneObject.SetActive(pip.OnSelect.HasVal);
        _selectButton.SetInteractableColor(pip.Style.Color, p);
        _fillImage.Color = pip.Style.Color;
        ReleaseIcon();
        _icon = new(_assetRepo.Sprites.ByRef.Get(pip.Icon));
        _iconCancels += _icon.Val.RegisterValidChange(ShowIcon);
    }

    public void SetFill(float fill)
    {
        if (fill >= 1 && _fillImage.FillAmount < 1)
            PlayFullFx();
        _fillImage.FillAmount = fill;
    }

    public void SetLazyFill(float fill) => _lazyImage.FillAmount = fill;

    public void SetIsHighlighted(bool isHighlighted, AnimProtocol p)
    {
        _exposureLerper.Set(isHighlighted ? HighlightedExposure : RestingExposure, Timing.ShortEase, p);
        _markLerper.Set(isHighlighted ? 1 : 0, Timing.ShortEase, p);
    }

    public void PlayFullFx()
    {
        if (CurrentPip.RegenPuffFxId.IsValid)
            _fxFactory.DoUi(
                CurrentPip.RegenPuffFxId,
                new ImpulseFx.Model(new StaticTref(Transform), CurrentPip.Style, Scale: 0.3f)
            );
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        if (NoM)
            return;
        if (_showLog)
            Log.Info($"{GetType().Name}::OnSelectClicked @ {CurrentPip.DebugName}");
        CurrentPip.OnSelect.ValOr(null)?.Invoke();
    }

    // Hooks that a control of the pip's own layout may call.
    public void SetHighlightToFalse() => SetIsHighlighted(false, AnimProtocol.Skip);

    public void SetHighlightToTrue() => SetIsHighlighted(true, AnimProtocol.Skip);

    public void SetFillToZero() => SetFill(0);

    public void SetFillToOne() => SetFill(1);

    public void SetLazyFillToZero() => SetLazyFill(0);

    public void SetLazyFillToOne() => SetLazyFill(1);

    protected override void DisposeM() => ReleaseIcon();

    private void ReleaseIcon()
    {
        _iconCancels.Clear();
        _icon = _icon.Consume();
        ShowIcon(null);
    }

    private void ShowIcon(Sprite? sprite)
    {
        foreach (var layer in (ReadOnlySpan<Image>)[_emptyImage, _lazyImage, _fillImage])
            layer.ShowIfAny(new(sprite));
    }

    public readonly record struct Model(
        MandalaPip InitialPip,
        bool InitialIsHighlighted,
        float InitialFill,
        float InitialLazyFill
    ) : IFlowModel;
}
