namespace Vexar.Core.Ui;

/// <summary>One pip: a shape that fills from below, and puffs when it is full.</summary>
public sealed class MandalaScreenPipWidget : MControllerBehaviour<MandalaScreenPipWidget.Model>
{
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

    /// <summary>The exposure of a pip that a cast would spend, and of one it would not.</summary>
    internal float _highlightedExposure = 5;
    internal float _notHighlightedExposure = 1.2f;

    private Option<IAssetRef<Sprite>> _icon;
    private CancelBundle _iconCancels = new();

    public bool IsHighlighted { get; private set; }
    public float Fill { get; private set; }
    public float LazyFill { get; private set; }

    internal bool _showLog = true;

    /// <summary>A pip's clicks are worth writing down whenever they come.</summary>
    public bool AlwaysShowLog => true;

    public MandalaPip CurrentPip { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        SetPip(m.InitialPip, AnimProtocol.Skip);
        SetIsHighlighted(m.InitialIsHighlighted, AnimProtocol.Skip);
        SetFill(m.InitialFill, null, AnimProtocol.Skip);
        SetLazyFill(m.InitialLazyFill, null, AnimProtocol.Skip);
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
        // A changed pip shows as not highlighted until the highlight next changes.
        _exposureLerper.Set(_notHighlightedExposure);
        _markLerper.Set(0);
    }

    /// <summary>Always jumps: the ring eases its lazy fill itself, and a pip's own fill is never eased.</summary>
    public void SetFill(float fill, ILerp? lerp, AnimProtocol p)
    {
        if (fill >= 1 && Fill < 1)
            PlayFullFx();
        Fill = fill;
        _fillImage.FillAmount = fill;
    }

    /// <summary>Always jumps, as SetFill does.</summary>
    public void SetLazyFill(float fill, ILerp? lerp, AnimProtocol p)
    {
        LazyFill = fill;
        _lazyImage.FillAmount = fill;
    }

    public void SetIsHighlighted(bool isHighlighted, AnimProtocol p)
    {
        IsHighlighted = isHighlighted;
        _exposureLerper.Set(isHighlighted ? _highlightedExposure : _notHighlightedExposure, Timing.ShortEase, p);
        _markLerper.Set(isHighlighted ? 1 : 0, Timing.ShortEase, p);
    }

    public void PlayFullFx()
    {
        if (CurrentPip.RegenPuffFxId.IsValid)
            _fxFactory.DoUi(
                CurrentPip.RegenPuffFxId,
                new ImpulseFx.Model(
                    new StaticTref(Transform),
                    CurrentPip.Style,
                    ScalingMode: ScalingMode.Multiply,
                    Scale: 0.3f
                )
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

    public void SetFillToZero() => SetFill(0, null, AnimProtocol.Skip);

    public void SetFillToOne() => SetFill(1, null, AnimProtocol.Skip);

    public void SetLazyFillToZero() => SetLazyFill(0, null, AnimProtocol.Skip);

    public void SetLazyFillToOne() => SetLazyFill(1, null, AnimProtocol.Skip);

    // The stored fill stays with the pooled pip, so a later full pip puffs only if this one was not full.
    protected override void DisposeM()
    {
        ReleaseIcon();
        base.DisposeM();
    }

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
