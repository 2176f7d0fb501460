using System.Runtime.CompilerServices;

namespace Vexar.Core.Ui;

/// <summary>A gauge such as health: a drop leaves a trail and makes it ripple, and it throbs when nearly empty.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetMandala, false)]
public class MandalaScreenRingWidget : BaseMandalaScreenRingWidget
{
    private const float DangerFill = 0.2f;

    // The height on the screen of the whole mandala, of which a band takes its share.
    private const float MandalaHeight = 250;

    /// <summary>How the inner and outer edges move to a new size.</summary>
    public static readonly EaseLerp RadiusLerp = new EaseLerp(Timing.ShortTime);

    /// <summary>How the palette moves to new colours.</summary>
    public static readonly EaseLerp ColorLerp = new EaseLerp(Timing.ShortTime);

    internal ScreenMandalaMesh _mesh = null!;
    internal MandalaMatLerper _matLerper = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _valueText = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal LayoutSize _layout = null!;

    /// <summary>A resize asked for in this frame, and whether it glides or jumps.</summary>
    public PendingResizeMode PendingResize;

    // The band's inner and outer edges, which the mesh draws between.
    private readonly LerpHandler<float> _innerEdge;
    private readonly LerpHandler<float> _outerEdge;
    private CancelBundle _cancels = new();

    public MandalaScreenRingWidget()
    {
        _innerEdge = new(float.Lerp, new Option<Action<float>>(y => _mesh.MinY = y), 0, false);
        _outerEdge = new(float.Lerp, new Option<Action<float>>(y => _mesh.MaxY = y), 0, false);
    }

    public enum PendingResizeMode
    {
        None = 0,
        Skip = 1,
        Lerp = 2,
    }

    public override void Set(Model m)
    {
        base.Set(m);
        if (m.Ring is not MandalaRing ring)
        {
            Log.Error($"{GetType().Name}::Set could not handle ring '{m.Ring}' of type '{m.Ring.GetType().Name}'");
            return;
        }

        // The widget comes from a pool, and must not show a trail of a loss from the last ring's fill.
        _matLerper.ResetFill(ring.Fill.Now);
        _cancels += ring.TitleText.Bind((string text) => _titleText.TextLerp.Set(text), BindProtocol.CallNow);
        _cancels += ring.ValueText.Bind((string text) => _valueText.TextLerp.Set(text), BindProtocol.CallNow);
        _cancels += ring.Icon.Bind(ShowIcon, BindProtocol.CallNow);
        _cancels += ring.Fill.Bind((ValChange<float> fill) => OnFillChanged(fill.Old, fill.New), BindProtocol.CallNow);
        _cancels += ring.MainColor.Bind(() => RefreshColor(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.DarkColor.Bind(() => RefreshColor(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMin.Bind(() => OnNormalizedInnerChanged(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMax.Bind(() => OnNormalizedOuterChanged(AnimProtocol.Do), BindProtocol.CallNow);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || M.Ring is not MandalaRing ring)
            return;

        _innerEdge.Tick(FrameTime.Delta);
        _outerEdge.Tick(FrameTime.Delta);
        // An ending band is done once its outer edge arrives, and has no ring left to draw.
        if (NoM)
            return;
        var isLow = ring.FlashWhenLow.Now && ring.Fill.Now < DangerFill;
        _matLerper.DangerFlashFillLerp.Set(isLow ? MathF.Max(Beat(0.6f), Beat(0)) : 0);
        if (PendingResize != PendingResizeMode.None)
        {
            var protocol = PendingResize == PendingResizeMode.Lerp ? AnimProtocol.Do : AnimProtocol.Skip;
            PendingResize = PendingResizeMode.None;
            _innerEdge.Set(RealInner, RadiusLerp.Some<ILerp>(), protocol);
            _outerEdge.Set(RealOuter, RadiusLerp.Some<ILerp>(), protocol);
        }
        _layout.PreferredHeight = (RealOuter - RealInner) * MandalaHeight;
        _mesh.RefreshMesh();

        // Timed from the scene's start, as the other pulses of the fight are.
        static float Beat(float lead) =>
            MathF.Pow(0.5f + 0.5f * MathF.Sin(lead + 6 * Scenes.Active.TimeSinceLoaded), 15);
    }

    /// <summary>Both edges close to the middle of the band, and the widget ends when the outer one gets there.</summary>
    public override void End(Action? onFinished)
    {
        if (NoM)
        {
            base.End(onFinished);
            return;
        }
        var middle = RealInner + (RealOuter - RealInner) / 2;
        _innerEdge.Set(middle, RadiusLerp.Some<ILerp>());
        _outerEdge.Set(middle, RadiusLerp.Some<ILerp>(), new Option<Action>(() => base.End(onFinished)));
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _mesh.Dispose();
        base.DisposeM();
    }

    public virtual void OnNormalizedInnerChanged(AnimProtocol p) => AskResize(p);

    public virtual void OnNormalizedOuterChanged(AnimProtocol p) => AskResize(p);

    // The first request of a frame decides how the edges move.
    private void AskResize(AnimProtocol p, [CallerMemberName] string operation = "")
    {
        if (PendingResize != PendingResizeMode.None)
            return;
        switch (p)
        {
            case AnimProtocol.Skip:
                PendingResize = PendingResizeMode.Skip;
                break;
            case AnimProtocol.Do:
                PendingResize = PendingResizeMode.Lerp;
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::{operation} "
                        + string.Format("could not handle {0} {1}", nameof(AnimProtocol), p)
                );
                PendingResize = PendingResizeMode.Skip;
                break;
        }
    }

    private void ShowIcon(Option<Sprite> icon)
    {
        _iconGo.SetActive(icon.HasVal);
        if (icon.HasValOut(out var sprite))
            _iconImage.Sprite = sprite;
    }

    private void OnFillChanged(float old, float fill)
    {
        _matLerper.MandalaFillLerp.Set(fill);
        var lazy = _matLerper.TargetLazyFillLerp;
        if (fill < lazy.Current)
        {
            lazy.Set(fill, Timing.LongPowHalf.Some<ILerp>());
            _matLerper.TurbulenceLerp.Set(MathF.Abs(old - fill), 0, Timing.LongPow2.Some<ILerp>());
        }
        else if (fill > lazy.Current)
        {
            lazy.Set(fill);
        }
    }

    /// <summary>The band's palette from the ring's colours; the material works out its trail and flash colours.</summary>
    public virtual void RefreshColor(AnimProtocol p)
    {
        if (M.Ring is MandalaRing ring)
            _matLerper.SetPalette(ring.BrightColor.Now, ring.MainColor.Now, ring.DarkColor.Now, ColorLerp, p);
    }
}
