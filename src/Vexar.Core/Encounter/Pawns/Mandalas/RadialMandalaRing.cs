/*
 * Binds one ring's values to animated sizes, fills and colours, and rebuilds the arc's mesh as the
 * sizes move. Set takes the model and subscribes to it; changed radii only leave a request in
 * PendingResize. OnStep ticks the size handlers, turns a waiting request into new targets, and
 * rebuilds the mesh at most once if a handler has written a size. End cancels the subscriptions
 * and closes the ring to a line, which needs OnStep to keep running until the glide is over.
 */
namespace Vexar.Core.Encounter;

/// <summary>One arc of a radial mandala. It drops at once when its ring does, and lets what was lost drain after it.</summary>
public class RadialMandalaRing : MControllerBehaviour<RadialMandalaRing.Model>
{
    /// <summary>How the radii go to their new size on the next frame, if at all.</summary>
    public enum PendingResizeMode
    {
        None,
        /// <summary>
        /// OnStep turns this into AnimProtocol.Skip, and Lerp into AnimProtocol.Do.
        /// </summary>
        Skip,
        Lerp,
    }

    /// <summary>
    /// The test against it is strict: a fill of exactly 0.2 does not flash, one of 0.19 does.
    /// </summary>
    private const float LowFill = 0.2f;

    public static readonly ILerp RadiusLerp = Timing.ShortEase;
    public static readonly ILerp ColorLerp = Timing.ShortEase;

    // Every ring of every mandala narrows and widens with it, so this curve too is boxed once.
    private static readonly ILerp WidthLerp = Timing.ShortEase;

    internal RadialMandalaMesh _mandalaMesh = null!;
    internal MandalaMatLerper _mandalaLerper = null!;

    private CancelBundle _cancels = new();
    public PendingResizeMode PendingResize { get; private set; }
    /// <summary>
    /// Raised by each size a handler writes and lowered in OnStep, so several sizes moving in one
    /// frame cost one rebuild.
    /// </summary>
    private bool _pendingMeshRefresh;

    /// <summary>The shown ring's identifier; empty while none is shown.</summary>
    public Guid Id { get; private set; }

    /// <summary>
    /// The handler's callback captures this ring, so one shared with a copy would write to this
    /// ring's mesh. The same holds for the other size handlers.
    /// </summary>
    [field: NotCopied]
    public LerpHandler<float> SizeXLerp => field ??= Sizing(arc => _mandalaMesh.RadialCoverage = arc);

    [field: NotCopied]
    public LerpHandler<float> SizeYMinLerp => field ??= Sizing(radius => _mandalaMesh.MinDiameter = radius);

    [field: NotCopied]
    public LerpHandler<float> SizeYMaxLerp => field ??= Sizing(radius => _mandalaMesh.MaxDiameter = radius);

    // Nothing aims these two: the mesh keeps its own band unless a caller moves them.
    [field: NotCopied]
    public LerpHandler<float> TotalSizeYMinLerp => field ??= Sizing(radius => _mandalaMesh.TotalMinDiameter = radius);

    [field: NotCopied]
    public LerpHandler<float> TotalSizeYMaxLerp => field ??= Sizing(radius => _mandalaMesh.TotalMaxDiameter = radius);

    /// <summary>
    /// Places the ring's normalized radius in the mandala's band: with a band from 0.5 to 1, a
    /// value of 0.6 gives 0.8. It reads the model, so it is the radius aimed at, not the one now
    /// shown.
    /// </summary>
    protected virtual float RealInner => Maths.Mix(M.TotalYMin, M.TotalYMax, M.Ring.NormalizedSizeYMin.Now);
    protected virtual float RealOuter => Maths.Mix(M.TotalYMin, M.TotalYMax, M.Ring.NormalizedSizeYMax.Now);

    /// <summary>
    /// The model goes in first, because the steps after it read M. Both fills are set directly, so
    /// a new ring starts at its present fill with nothing to drain.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        var ring = m.Ring;
        Id = ring.Id;
        _mandalaLerper.TargetLazyFillLerp.Set(ring.Fill.Now);
        _mandalaLerper.MandalaFillLerp.Set(ring.Fill.Now);
        RefreshForVisibility(m.InitialVisibility);
        // Ends the subscriptions to a ring shown before, whose changes would otherwise still drive
        // this one.
        _cancels.Clear();
        _cancels += ring.Fill.Bind(OnFillChanged, BindProtocol.CallOnChange);
        // The first calls animate too, so a fresh ring grows from nothing.
        _cancels += ring.MainColor.Bind(() => RefreshColor(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.DarkColor.Bind(() => RefreshColor(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMin.Bind(() => OnNormalizedInnerChanged(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMax.Bind(() => OnNormalizedOuterChanged(AnimProtocol.Do), BindProtocol.CallNow);
    }

    /// <summary>
    /// Needs a model. Any visibility other than Minimized gets the full arc.
    /// </summary>
    public void RefreshForVisibility(MandalaVisibility visibility) =>
        SizeXLerp.Set(visibility == MandalaVisibility.Minimized ? M.MinimizedXSize : M.BaseXSize, WidthLerp.Some());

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
        PendingResize = PendingResizeMode.None;
        // Taken from the radii aimed at: 0.8 and 1 meet at 0.9. Both edges use the same curve, and
        // only the outer one carries the callback, so the end is reported once.
        var middle = (RealInner + RealOuter) / 2;
        SizeYMinLerp.Set(middle, RadiusLerp.Some());
        SizeYMaxLerp.Set(middle, RadiusLerp.Some(), new Option<Action>(() => base.End(onFinished)));
    }

    protected override void DisposeM()
    {
        Id = Guid.Empty;
        // The subscriptions go before the model does, since their handlers read M.
        _cancels.Clear();
        base.DisposeM();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        SizeXLerp.Tick(FrameTime.Delta);
        SizeYMinLerp.Tick(FrameTime.Delta);
        SizeYMaxLerp.Tick(FrameTime.Delta);
        TotalSizeYMinLerp.Tick(FrameTime.Delta);
        TotalSizeYMaxLerp.Tick(FrameTime.Delta);
        // The tick of SizeYMaxLerp can run the callback from End, which may take the model away,
        // so it is checked again before M is read.
        if (NoM)
            return;

        var isInDanger = M.Ring.FlashWhenLow.Now && M.Ring.Fill.Now < LowFill;
        // The fifteenth power flattens each sine wave to short peaks: halfway up, 0.5 becomes
        // about 0.00003. The phase of 0.6 puts the second peak 0.1 earlier in time, as 0.6 / 6, so
        // the larger of the two gives a double beat.
        _mandalaLerper.DangerFlashFillLerp.Set(isInDanger ? MathF.Max(Beat(0), Beat(0.6f)) : 0);
        if (PendingResize is PendingResizeMode.Skip or PendingResizeMode.Lerp)
        {
            var protocol = PendingResize == PendingResizeMode.Skip ? AnimProtocol.Skip : AnimProtocol.Do;
            // Reset before the radii are aimed, so that a change arriving from here on can ask for
            // another resize.
            PendingResize = PendingResizeMode.None;
            SizeYMinLerp.Set(RealInner, RadiusLerp.Some(), protocol);
            SizeYMaxLerp.Set(RealOuter, RadiusLerp.Some(), protocol);
        }
        // Comes after the ticks and the resize, so that sizes written by either are built in this
        // same step.
        if (_pendingMeshRefresh)
        {
            _pendingMeshRefresh = false;
            // Uses the radii aimed at, not those on their way: an arc of 120 degrees between 0.8
            // and 1 gives 120 / 360 / 0.2 * 4, about 6.67.
            _mandalaLerper.MeshAspectRatioLerp.Set(_mandalaMesh.RadialCoverage / 360 / (RealOuter - RealInner) * 4);
            _mandalaMesh.RefreshMesh();
        }

        static float Beat(float phase) => MathF.Pow(0.5f + 0.5f * MathF.Sin(6 * FrameTime.Now + phase), 15);
    }

    /// <summary>
    /// Makes a handler that starts at 0, passes each new size to the mesh and asks for a rebuild.
    /// It never rebuilds by itself.
    /// </summary>
    private LerpHandler<float> Sizing(Action<float> write) =>
        new(
            Maths.Mix,
            new Option<Action<float>>(size =>
            {
                write(size);
                _pendingMeshRefresh = true;
            }),
            0,
            callOnValueChanged: false
        );

    protected virtual void OnNormalizedInnerChanged(AnimProtocol protocol) =>
        RequestResize(nameof(OnNormalizedInnerChanged), protocol);

    protected virtual void OnNormalizedOuterChanged(AnimProtocol protocol) =>
        RequestResize(nameof(OnNormalizedOuterChanged), protocol);

    private void RequestResize(string step, AnimProtocol protocol)
    {
        // The first request before a step decides the mode for both radii. Nothing is lost by
        // dropping later ones, because OnStep reads the newest radii from the model. In Set, the
        // two first calls thus make one glide.
        if (PendingResize != PendingResizeMode.None)
            return;
        switch (protocol)
        {
            case AnimProtocol.Skip:
                PendingResize = PendingResizeMode.Skip;
                break;
            case AnimProtocol.Do:
                PendingResize = PendingResizeMode.Lerp;
                break;
            default:
                Log.Info(
                    GetType().Name
                        + "::"
                        + step
                        + " "
                        + string.Format("cannot handle {0} '{1}'", nameof(AnimProtocol), protocol)
                );
                break;
        }
    }

    /// <summary>
    /// The main fill jumps and the lazy one follows. A fall from 0.8 to 0.5 leaves the lazy fill
    /// gliding down from 0.8, with turbulence fading from 0.3 to 0.
    /// </summary>
    protected virtual void OnFillChanged(ValChange<float> fill, AnimProtocol p)
    {
        var lazy = _mandalaLerper.TargetLazyFillLerp;
        _mandalaLerper.MandalaFillLerp.Set(fill.New);
        // Compared with the lazy fill as now shown, not with the old fill. A rise from 0.5 to 0.6
        // while the lazy fill is still at 0.7 goes on draining, now to 0.6, which is why the
        // turbulence takes an absolute difference.
        if (fill.New < lazy.Current)
        {
            lazy.Set(fill.New, Timing.LongPowHalf.Some<ILerp>(), p);
            _mandalaLerper.TurbulenceLerp.Set(MathF.Abs(fill.Old - fill.New), 0, Timing.LongPow2.Some<ILerp>(), p);
        }
        else if (fill.New > lazy.Current)
            lazy.Set(fill.New);
    }

    /// <summary>
    /// Sends the whole palette each time, so a change of one colour aims all three again.
    /// </summary>
    protected virtual void RefreshColor(AnimProtocol protocol) =>
        _mandalaLerper.SetPalette(
            M.Ring.BrightColor.Now,
            M.Ring.MainColor.Now,
            M.Ring.DarkColor.Now,
            ColorLerp,
            protocol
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
