namespace Vexar.Core.Ui;

/// <summary>One pip: its icon on a small mandala, which fills from below, and puffs when it is full.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetMandala, false)]
public class MandalaScreenPipWidget : MControllerBehaviour<MandalaScreenPipWidget.Model>
{
    // A filled pip shows its icon whole, an empty one at half; the lazy part trails as an empty one does.
    private static readonly Color Bright = new(1, 1, 1, 1);
    private static readonly Color Mid = new(1, 1, 1, 1);
    private static readonly Color Lazy = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Dark = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color DangerFlash = new(1, 1, 1, 1);

    // The ring lights its pips one by one at each change of mana, so the curve is boxed once here.
    private static readonly ILerp HighlightFade = Timing.ShortEase;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal UiTransform _rectTransform = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal MandalaMatLerper _iconMatLerper = null!;
    internal SpriteMandalaMesh _iconMesh = null!;
    internal VexarButton _selectButton = null!;
    internal SceneObject _selectButtonGo = null!;

    /// <summary>The exposure of a pip that a cast would spend, and of one it would not.</summary>
    internal float _highlightedExposure = 5;
    internal float _notHighlightedExposure = 1.2f;

    private Option<IAssetRef<Sprite>> _icon;
    private CancelBundle _cancels = new();
    private CancelBundle _iconCancels = new();

    internal bool IsHighlighted { get; private set; }
    internal float Fill { get; private set; }
    internal float LazyFill { get; private set; }

    internal bool _showLog = true;

    public bool ShowLog => _showLog;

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
        _cancels += _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    public void SetPip(MandalaPip pip, AnimProtocol p)
    {
        CurrentPip = pip;
        _selectButton.SetInteractableColor(pip.Style.Color, p);
        _selectButtonGo.SetActive(pip.OnSelect.HasVal);
        ReleaseIcon();
        _icon = new(_assetRepo.Sprites.ByRef.Get(pip.Icon));
        _iconCancels += _icon.Val.RegisterValidChange(ShowIcon);
        // A changed pip shows as not highlighted until the highlight next changes.
        _iconMatLerper.GlobalExposureLerp.Set(_notHighlightedExposure);
        _iconMatLerper.SetPalette(Bright, Mid, Lazy, Dark, DangerFlash, Timing.ShortEase, p);
    }

    /// <summary>Always jumps: the ring eases its lazy fill itself, and a pip's own fill is never eased.</summary>
    public void SetFill(float fill, ILerp? lerp, AnimProtocol p)
    {
        if (fill >= 1 && Fill < 1)
            PlayFullFx();
        Fill = fill;
        _iconMatLerper.MandalaFillLerp.Set(fill);
    }

    /// <summary>Always jumps, as SetFill does.</summary>
    public void SetLazyFill(float fill, ILerp? lerp, AnimProtocol p)
    {
        LazyFill = fill;
        _iconMatLerper.TargetLazyFillLerp.Set(fill);
    }

    public void SetIsHighlighted(bool isHighlighted, AnimProtocol p)
    {
        IsHighlighted = isHighlighted;
        _iconMatLerper.GlobalExposureLerp.Set(
            isHighlighted ? _highlightedExposure : _notHighlightedExposure,
            HighlightFade.Some(),
            p
        );
    }

    // A pip without a puff of its own, as an empty one is, fills quietly: the effect factory plays no effect that is
    // not there.
    public void PlayFullFx() =>
        _fxFactory.DoUi(
            CurrentPip.RegenPuffFxId,
            new ImpulseFx.Model(
                new StaticTref(_rectTransform),
                CurrentPip.Style,
                ScalingMode: ScalingMode.Multiply,
                Scale: 0.3f
            )
        );

    private void OnSelectClicked()
    {
        if (NoM)
            return;
        // A pip's presses are always written, even with its own switch turned off.
        if (ShowLog || AlwaysShowLog)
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
        _cancels.Clear();
        _iconCancels.Clear();
        _icon = AssetRefUtils.Consume(_icon);
        _iconImage.Sprite = null;
        _iconMesh.Dispose();
        base.DisposeM();
    }

    private void ReleaseIcon()
    {
        _iconCancels.Clear();
        _icon = AssetRefUtils.Consume(_icon);
        _iconImage.Sprite = null;
        _iconGo.SetActive(false);
    }

    private void ShowIcon(Sprite? sprite)
    {
        if (sprite is null)
            return;
        _iconGo.SetActive(true);
        _iconImage.Sprite = sprite;
        _iconMesh.SetSprite(sprite);
        // The mesh is read as the image builds its vertices.
        _iconImage.Redraw();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(MandalaPip initialPip, bool initialIsHighlighted, float initialFill, float initialLazyFill)
        {
            (InitialPip, InitialIsHighlighted, InitialFill, InitialLazyFill) = (
                initialPip,
                initialIsHighlighted,
                initialFill,
                initialLazyFill
            );
        }

        public readonly MandalaPip InitialPip;
        public readonly bool InitialIsHighlighted;
        public readonly float InitialFill;
        public readonly float InitialLazyFill;
    }
}
