namespace Vexar.Core.Encounter;

/// <summary>One arc of a radial mandala. It drops at once when its ring does, and lets what was lost drain after it.</summary>
public sealed class RadialMandalaRing : MControllerBehaviour<RadialMandalaRing.Model>
{
    private const float LowFill = 0.2f;

    internal RadialMandalaMesh _mandalaMesh = null!;
    internal MandalaMatLerper _mandalaLerper = null!;

    private CancelBundle _cancels = new();
    private bool _pendingResize;
    private bool _pendingMeshRefresh;

    public Guid Id => HasM ? M.Ring.Id : Guid.Empty;

    [field: NotCopied]
    public LerpHandler<float> SizeXLerp => field ??= Sizing(arc => _mandalaMesh.RadialCoverage = arc);

    [field: NotCopied]
    public LerpHandler<float> SizeYMinLerp => field ??= Sizing(radius => _mandalaMesh.MinDiameter = radius);

    [field: NotCopied]
    public LerpHandler<float> SizeYMaxLerp => field ??= Sizing(radius => _mandalaMesh.MaxDiameter = radius);

    private float RealInner => Maths.Mix(M.TotalYMin, M.TotalYMax, M.Ring.NormalizedSizeYMin.Now);
    private float RealOuter => Maths.Mix(M.TotalYMin, M.TotalYMax, M.Ring.NormalizedSizeYMax.Now);

    public override void Set(Model m)
    {
        base.Set(m);
        var ring = m.Ring;
        _mandalaLerper.TargetLazyFillLerp.Set(ring.Fill.Now);
        _mandalaLerper.MandalaFillLerp.Set(ring.Fill.Now);
        RefreshForVisibility(m.InitialVisibility);
        _cancels.Clear();
        _cancels += ring.Fill.Bind(OnFillChanged, BindProtocol.CallOnChange);
        _cancels += ring.MainColor.Bind(RefreshColor, BindProtocol.CallNow);
        _cancels += ring.DarkColor.Bind(RefreshColor, BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMin.Bind(OnEdgeChanged, BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMax.Bind(OnEdgeChanged, BindProtocol.CallNow);
    }

    public void RefreshForVisibility(MandalaVisibility visibility) =>
        SizeXLerp.Set(visibility == MandalaVisibility.Minimized ? M.MinimizedXSize : M.BaseXSize, Timing.ShortEase);

    /// <summary>Thins to nothing, and then ends.</summary>
    public override void End(Action? onFinished)
    {
        if (NoM)
        {
            base.End(onFinished);
            return;
        }

        // A later resize would replace the glide, and the end would never come.
        _cancels.Clear();
        _pendingResize = false;
        var middle = (RealInner + RealOuter) / 2;
        SizeYMinLerp.Set(middle, Timing.ShortEase);
        SizeYMaxLerp.Set(middle, Timing.ShortEase, () => base.End(onFinished));
    }

    protected override void DisposeM() => _cancels.Clear();

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        SizeXLerp.Tick(FrameTime.Delta);
        SizeYMinLerp.Tick(FrameTime.Delta);
        SizeYMaxLerp.Tick(FrameTime.Delta);
        if (NoM)
            return;

        var isInDanger = M.Ring.FlashWhenLow.Now && M.Ring.Fill.Now < LowFill;
        _mandalaLerper.DangerFlashFillLerp.Set(isInDanger ? MathF.Max(Beat(0), Beat(0.6f)) : 0);
        if (_pendingResize)
        {
            _pendingResize = false;
            SizeYMinLerp.Set(RealInner, Timing.ShortEase);
            SizeYMaxLerp.Set(RealOuter, Timing.ShortEase);
        }
        if (_pendingMeshRefresh)
        {
            _pendingMeshRefresh = false;
            _mandalaLerper.MeshAspectRatioLerp.Set(_mandalaMesh.RadialCoverage / 360 / (RealOuter - RealInner) * 4);
            _mandalaMesh.RefreshMesh();
        }

        static float Beat(float phase) => MathF.Pow(0.5f + 0.5f * MathF.Sin(6 * FrameTime.Now + phase), 15);
    }

    private LerpHandler<float> Sizing(Action<float> write) =>
        new(
            Maths.Mix,
            size =>
            {
                write(size);
                _pendingMeshRefresh = true;
            },
            0,
            callOnValueChanged: false
        );

    private void OnEdgeChanged() => _pendingResize = true;

    private void OnFillChanged(ValChange<float> fill, AnimProtocol p)
    {
        var lazy = _mandalaLerper.TargetLazyFillLerp;
        _mandalaLerper.MandalaFillLerp.Set(fill.New);
        if (fill.New < lazy.Current)
        {
            lazy.Set(fill.New, Timing.LongPowHalf, p);
            _mandalaLerper.TurbulenceLerp.Set(MathF.Abs(fill.Old - fill.New), 0, Timing.LongPow2, p);
        }
        else if (fill.New > lazy.Current)
            lazy.Set(fill.New);
    }

    private void RefreshColor() =>
        _mandalaLerper.SetPalette(
            M.Ring.BrightColor.Now,
            M.Ring.MainColor.Now,
            M.Ring.DarkColor.Now,
            Timing.ShortEase,
            AnimProtocol.Do
        );

    /// <summary>A ring, its arc in degrees when shown and when minimized, and the radii of the mandala's whole band.</summary>
    public readonly record struct Model(
        MandalaRing Ring,
        MandalaVisibility InitialVisibility,
        float BaseXSize,
        float MinimizedXSize,
        float TotalYMin,
        float TotalYMax
    ) : IFlowModel;
}
