namespace Vexar.Core.Ui;

/// <summary>An amount of a currency, which counts its way to a new amount in about ten blinks.</summary>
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

    internal TmpUiTextLerper _quantityText = null!;
    internal Vector3Lerper _quantityScaleLerper = null!;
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
    public UiTextLerper QuantityText => _quantityText;
    public HexStyle Style { get; set; }

    /// <summary>The currency's record, or none while the widget holds no known currency.</summary>
    public CurrencyModel? Currency { get; set; }

    /// <summary>The currency's material, whose impact sounds each blink.</summary>
    public ItemMaterialArchetype? CurrencyMat { get; set; }

    /// <summary>The pooled model of the currency.</summary>
    public Option<AssetPoolRef> CurrencyFab { get; private set; }
    public long CurrentVal { get; private set; }
    public long TargetVal { get; private set; }
    public long DeltaPerBlink { get; private set; }
    public BlinkDir Dir { get; private set; }
    public bool IsBlinking => Dir != BlinkDir.None;

    public override void Set(Model m)
    {
        DisposeM();
        base.Set(m);
        (Style, _resolvedCurrencyTitle) = (HexStyle.Default, "");
        _quantityScaleLerper.Set(BlinkBaseline);
        // The name first, so that the amount it starts from reads as the amounts it counts through will.
        Currency = _contentRepo.TryGet(m.Currency).ValOr(null);
        if (Currency is { } currency)
            (Style, _resolvedCurrencyTitle) = (currency.Style, _locRepo.Get(currency.CurrencyName));
        RefreshForVal(m.Quantity);
        if (Currency is null)
        {
            Log.Info($"{GetType().Name} encountered invalid currency id '{m.Currency}'");
            return;
        }

        CurrencyMat = _contentRepo.TryGet(Currency.MaterialArchtypeId).ValOr(null);
        if (!_manageAndCreateAnatomy || !Currency.AnatomyId.IsValid)
            return;

        var loan = _pools.GetForUi(Currency.AnatomyId.As<InventoryItemAnatomy>(), _anatomyRoot);
        CurrencyFab = loan.Ref.Some();
        loan.RegisterValidChange(anatomy =>
            anatomy.SetContext(ScalingSpace.Ui, 1, InventoryItemAnatomyState.Inert, InventoryItemAnatomyRefNode.Slot)
        );
    }

    public void RefreshForVal(long value)
    {
        CurrentVal = TargetVal = value;
        _quantityText.TextLerp.Set(Amount(value));
        StopCounting();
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
        (Dir, Currency, CurrencyMat) = (BlinkDir.None, null, null);
        CurrencyFab = CurrencyFab.Consume();
    }

    private void StopCounting()
    {
        Dir = BlinkDir.None;
        OnBlinkDirChanged.Invoke(Dir);
    }

    private void HandleBlink()
    {
        if (!IsBlinking)
            return;

        if (CurrencyMat is not null)
            _audio.Do(
                new AudioIdSetRequest(CurrencyMat.ImpactAudio, VolumeChannel.UiFx, new(new StaticTref(_anatomyRoot)))
            );

        var isUp = Dir == BlinkDir.Up;
        CurrentVal = isUp
            ? Math.Min(CurrentVal + DeltaPerBlink, TargetVal)
            : Math.Max(CurrentVal + DeltaPerBlink, TargetVal);
        // The last blink says the count is over before it puffs, so a count that waits on this one starts with it.
        if (CurrentVal == TargetVal)
            StopCounting();
        // The puff rises from the coin's side away from the amount, at the coin's size: from its middle, and twice
        // its size, it covered the amount that it celebrates.
        var puff = isUp ? _appResourceRepo.Prefabs.FxiPuffUpUi : _appResourceRepo.Prefabs.FxiPuffDownUi;
        var farSide = FarSideFromAmount() - _anatomyRoot.Position;
        var at = new TransformTref(
            _anatomyRoot,
            farSide,
            default,
            Quaternion.Identity,
            default,
            Vector3.Zero,
            Vector3.One.Some()
        );
        _fxFactory.DoUi(puff.Id, new ImpulseFx.Model(at, Style));
        _quantityText.TextLerp.Set(Amount(CurrentVal));
        _quantityScaleLerper.Set(
            BlinkSmall,
            BlinkTall,
            new PowLerp(BlinkSpeed, 0.5f),
            () => _quantityScaleLerper.Set(BlinkBaseline, new PowLerp(BlinkSpeed, 2), HandleBlink)
        );
    }

    private string Amount(long value) => M.ShowCurrencyLabel ? $"{value:n0} {_resolvedCurrencyTitle}" : $"{value:n0}";

    private Vector3 FarSideFromAmount()
    {
        var (rect, amount) = (_anatomyRoot.Rect, _quantityText.Transform.Position);
        var (left, right) = (
            _anatomyRoot.PointToWorld(new(rect.Min.X, rect.Center.Y, 0)),
            _anatomyRoot.PointToWorld(new(rect.Max.X, rect.Center.Y, 0))
        );
        return Vector3.Distance(left, amount) > Vector3.Distance(right, amount) ? left : right;
    }

    public readonly record struct Model(Id<CurrencyModel> Currency, long Quantity, bool ShowCurrencyLabel) : IFlowModel;
}
