namespace Vexar.Core.Ui;

/// <summary>An amount of a currency, which counts its way to a new amount in about ten blinks.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class CurrencyWidget : MControllerBehaviour<CurrencyWidget.Model>
{
    /// <summary>The share of a change that one blink counts: a tenth.</summary>
    public const float BlinkCount = 10;

    /// <summary>Seconds for each half of a blink's squash and stretch.</summary>
    public const float BlinkSpeed = 0.05f;

    public static readonly Vector3 BlinkSmall = new(1.2f, 0.3f, 1.2f);
    public static readonly Vector3 BlinkTall = new(0.8f, 1.4f, 0.8f);
    public static readonly Vector3 BlinkBaseline = Vector3.One;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal IUiTextLerper _quantityText = null!;
    internal ICanLerp<Vector3> _quantityScaleLerper = null!;
    internal UiTransform _anatomyRoot = null!;
    internal bool _manageAndCreateAnatomy = true;

    private string _resolvedCurrencyTitle = "";

    public enum BlinkDir
    {
        None,
        Up,
        Down,
    }

    public SubEvent<BlinkDir> OnBlinkDirChanged { get; } = new();
    public IUiTextLerper QuantityText => _quantityText;
    public HexStyle Style { get; set; }

    /// <summary>The currency's record, or none while the widget holds no known currency.</summary>
    public Option<CurrencyModel> Currency { get; set; }

    /// <summary>The currency's material, whose impact sounds each blink.</summary>
    public Option<ItemMaterialArchetype> CurrencyMat { get; set; }

    /// <summary>The pooled model of the currency; running state, so a copy of the template starts without one.</summary>
    [NotCopied]
    public Option<AssetPoolRef> CurrencyFab;
    public long CurrentVal { get; private set; }
    public long TargetVal { get; private set; }
    public long DeltaPerBlink { get; private set; }
    public BlinkDir Dir { get; private set; }
    public bool IsBlinking => Dir != BlinkDir.None;

    public override void Set(Model m)
    {
        // A widget set again lets go of the coin of its last currency, or two would stand in its place.
        DisposeM();
        base.Set(m);
        Currency = _contentRepo.TryGet(m.Currency);
        _resolvedCurrencyTitle = Currency.HasValOut(out var named) ? _locRepo.Get(named.CurrencyName, []) : "";
        RefreshForVal(m.Quantity);
        if (!Currency.HasValOut(out var currency))
        {
            Style = HexStyle.Default;
            Log.Info($"{GetType().Name} encountered invalid currency id '{m.Currency}'");
            return;
        }

        CurrencyMat = _contentRepo.TryGet(currency.MaterialArchtypeId);
        Style = currency.Style;
        if (!_manageAndCreateAnatomy)
            return;

        // A currency without a model is still asked for: the pools refuse it, and the widget stands without one.
        var loan = _pools.GetForUi(currency.AnatomyId.As<InventoryItemAnatomy>(), _anatomyRoot, null);
        CurrencyFab = loan.Ref.Some();
        loan.RegisterValidChange(anatomy =>
        {
            anatomy.SetContext(ScalingSpace.Ui, 1, InventoryItemAnatomyState.Inert, InventoryItemAnatomyRefNode.Slot);
            anatomy.SetParent(_anatomyRoot);
        });
    }

    public void RefreshForVal(long value)
    {
        Dir = BlinkDir.None;
        CurrentVal = TargetVal = value;
        // Bare: the currency's name joins the number with the first blink of a count.
        _quantityText.TextLerp.Set($"{value:n0}");
        OnBlinkDirChanged.Invoke(Dir);
    }

    public void BlinkTo(long value, AnimProtocol p)
    {
        if (value == TargetVal && !IsBlinking)
            return;

        var delta = value - CurrentVal;
        TargetVal = value;
        // In single precision and cut to a whole step, as the count has always been paced.
        DeltaPerBlink = Math.Sign(delta) * (int)MathF.Max(1, MathF.Abs(delta / BlinkCount));
        if (p == AnimProtocol.Skip)
        {
            RefreshForVal(value);
        }
        else if (delta == 0)
        {
            StopCounting();
        }
        else
        {
            Dir = delta > 0 ? BlinkDir.Up : BlinkDir.Down;
            HandleBlink();
            OnBlinkDirChanged.Invoke(Dir);
        }
    }

    protected override void DisposeM()
    {
        (Currency, CurrencyMat) = (default, default);
        CurrencyFab = CurrencyFab.Consume();
        base.DisposeM();
    }

    private void StopCounting()
    {
        Dir = BlinkDir.None;
        OnBlinkDirChanged.Invoke(Dir);
    }

    /// <summary>One blink of a count: a clink, a puff and a step of the amount; the next follows when it is over.</summary>
    public void HandleBlink()
    {
        if (!IsBlinking)
            return;

        if (CurrencyMat.HasValOut(out var material))
            _audio.Do(
                new AudioIdSetRequest(material.ImpactAudio, VolumeChannel.UiFx, new(new StaticTref(_anatomyRoot)))
            );

        var isUp = Dir == BlinkDir.Up;
        CurrentVal = isUp
            ? Math.Min(CurrentVal + DeltaPerBlink, TargetVal)
            : Math.Max(CurrentVal + DeltaPerBlink, TargetVal);
        // The last blink says the count is over before it puffs, so a count that waits on this one starts with it.
        if (isUp ? CurrentVal >= TargetVal : CurrentVal <= TargetVal)
            StopCounting();
        var puff = isUp ? _appResourceRepo.Prefabs.FxiPuffUpUi : _appResourceRepo.Prefabs.FxiPuffDownUi;
        var at = new TransformTref(_anatomyRoot, default, default, new Vector3(2).Some());
        _fxFactory.DoUi(puff.Id, new ImpulseFx.Model(at, Style));
        _quantityText.TextLerp.Set(
            M.ShowCurrencyLabel ? $"{CurrentVal:n0} {_resolvedCurrencyTitle}" : $"{CurrentVal:n0}"
        );
        _quantityScaleLerper.Set(
            BlinkSmall,
            BlinkTall,
            new PowLerp(BlinkSpeed, 0.5f),
            () => _quantityScaleLerper.Set(BlinkBaseline, new PowLerp(BlinkSpeed, 2), HandleBlink)
        );
    }

    /// <summary>The currency, the amount shown as it is set, and whether a count names the currency after the amount.</summary>
    public readonly record struct Model : IFlowModel
    {
        public Model(Id<CurrencyModel> currency, long quantity, bool showCurrencyLabel)
        {
            (Currency, Quantity, ShowCurrencyLabel) = (currency, quantity, showCurrencyLabel);
        }

        public readonly Id<CurrencyModel> Currency;
        public readonly long Quantity;
        public readonly bool ShowCurrencyLabel;
    }
}
