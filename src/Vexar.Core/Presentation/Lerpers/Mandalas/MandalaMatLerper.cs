/*
 * Drives a status ring through a property block, with a handler for each animated value. Handlers
 * are made by their getters on first use, each starting from what the block holds then, and waking
 * makes those still missing. TargetLazyFillLerp is the exception: it writes no shader value, only
 * a goal, and OnStep moves the shown lazy fill toward that goal once the handlers have ticked. The
 * block must be in place before a handler is asked for.
 */
namespace Vexar.Core.Presentation;

/// <summary>Feeds a status ring's shader, and lets its lazy fill sink behind the real one.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class MandalaMatLerper : MultiLerper, IDisposable
{
    public static readonly int MandalaFillId = ShaderProperty.Id("_MandalaFill");
    public static readonly int LazyFillId = ShaderProperty.Id("_LazyFill");
    public static readonly int DangerFlashFillId = ShaderProperty.Id("_DangerFlashFill");
    public static readonly int TurbulenceId = ShaderProperty.Id("_Turbulence");
    public static readonly int MainTexAspectRatioId = ShaderProperty.Id("_MainTexAspectRatio");
    public static readonly int MeshAspectRatioId = ShaderProperty.Id("_MeshAspectRatio");
    public static readonly int GlobalExposureId = ShaderProperty.Id("_GlobalExposure");
    public static readonly int BrightColorId = ShaderProperty.Id("_BrightColor");
    public static readonly int MidColorId = ShaderProperty.Id("_MidColor");
    public static readonly int DarkColorId = ShaderProperty.Id("_DarkColor");
    public static readonly int LazyColorId = ShaderProperty.Id("_LazyColor");
    public static readonly int DangerFlashColorId = ShaderProperty.Id("_DangerFlashColor");
    public static readonly int EmptyFillTexId = ShaderProperty.Id("_EmptyFillTex");

    /// <summary>
    /// Share of the remaining gap closed per unit of frame time, so the lazy fill slows as it nears
    /// its goal.
    /// </summary>
    private const float LazyRate = 0.5f;

    [BakeLocal]
    internal BasePropBlock _matBlock = null!;

    // What was last written, to look at while the ring runs. The lazy goal is 0 until its handler first writes.
    [ShowOnly]
    internal float _mandalaFill;

    [ShowOnly]
    internal float _targetLazyFill;

    /// <summary>
    /// Read before the mix, so this shows the fill as the step found it, not the one just written.
    /// </summary>
    [ShowOnly]
    internal float _lazyFill;

    [ShowOnly]
    internal float _dangerFlashFill;

    [ShowOnly]
    internal float _turbulence;

    [field: NotCopied]
    public LerpHandler<float> MandalaFillLerp => field ??= Drive(_matBlock.GetFloat(MandalaFillId), SetMandalaFill);

    /// <summary>
    /// Starts from the real fill, because the goal lives in a field and not in the block.
    /// </summary>
    [field: NotCopied]
    public LerpHandler<float> TargetLazyFillLerp =>
        field ??= Drive(_matBlock.GetFloat(MandalaFillId), SetTargetLazyFill);

    [field: NotCopied]
    public LerpHandler<float> DangerFlashFillLerp =>
        field ??= Drive(_matBlock.GetFloat(DangerFlashFillId), SetDangerFlashFill);

    [field: NotCopied]
    public LerpHandler<float> TurbulenceLerp => field ??= Drive(_matBlock.GetFloat(TurbulenceId), SetTurbulence);

    [field: NotCopied]
    public LerpHandler<float> GlobalExposureLerp => field ??= DriveFloat(GlobalExposureId);

    [field: NotCopied]
    public LerpHandler<float> MainTexAspectRatioLerp => field ??= DriveFloat(MainTexAspectRatioId);

    [field: NotCopied]
    public LerpHandler<float> MeshAspectRatioLerp => field ??= DriveFloat(MeshAspectRatioId);

    [field: NotCopied]
    public LerpHandler<Color> BrightColorLerp => field ??= DriveColor(BrightColorId);

    [field: NotCopied]
    public LerpHandler<Color> MidColorLerp => field ??= DriveColor(MidColorId);

    [field: NotCopied]
    public LerpHandler<Color> DarkColorLerp => field ??= DriveColor(DarkColorId);

    [field: NotCopied]
    public LerpHandler<Color> LazyColorLerp => field ??= DriveColor(LazyColorId);

    [field: NotCopied]
    public LerpHandler<Color> DangerFlashColorLerp => field ??= DriveColor(DangerFlashColorId);

    /// <summary>
    /// Derives the lazy colour from the middle one and the flash colour from the bright one, by
    /// shifts of hue, saturation and value, then hands all five on.
    /// </summary>
    public void SetPalette(Color brightColor, Color midColor, Color darkColor, ILerp? l, AnimProtocol p)
    {
        var lazyColor = midColor.GetWithDeltaHsv(5, 1, -0.1f);
        var dangerFlashColor = brightColor.GetWithDeltaHsv(-5, -0.2f, 0.1f);
        SetPalette(brightColor, midColor, lazyColor, darkColor, dangerFlashColor, l, p);
    }

    /// <summary>
    /// The colours are all of one type, so a swapped pair still compiles; here lazy comes before
    /// dark. All five glide on the same curve and protocol.
    /// </summary>
    public void SetPalette(
        Color brightColor,
        Color midColor,
        Color lazyColor,
        Color darkColor,
        Color dangerFlashColor,
        ILerp? l,
        AnimProtocol p
    )
    {
        DangerFlashColorLerp.Set(dangerFlashColor, l.Some(), p);
        BrightColorLerp.Set(brightColor, l.Some(), p);
        MidColorLerp.Set(midColor, l.Some(), p);
        LazyColorLerp.Set(lazyColor, l.Some(), p);
        DarkColorLerp.Set(darkColor, l.Some(), p);
    }

    /// <summary>Shows a fill at rest, with nothing trailing it.</summary>
    internal void ResetFill(float fill)
    {
        MandalaFillLerp.Set(fill);
        TargetLazyFillLerp.Set(fill);
        TurbulenceLerp.Set(0);
        // Written directly, as TargetLazyFillLerp moves only the goal. Without this a ring reset
        // from 0.9 to 0.2 would show its lazy fill sinking slowly from 0.9.
        _matBlock.Set(LazyFillId, fill);
    }

    public void Dispose() => _matBlock.Clear();

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake() => base.Bake();

    /// <summary>Makes every handler, in the order they tick; a handler already used keeps its place.</summary>
    [CallFromInspector]
    public void InitLerpers()
    {
        // Reading a getter is what makes its handler. One left off this list would be made at its
        // first use, outside this order.
        _ = MandalaFillLerp;
        _ = TargetLazyFillLerp;
        _ = DangerFlashFillLerp;
        _ = TurbulenceLerp;
        _ = GlobalExposureLerp;
        _ = MainTexAspectRatioLerp;
        _ = MeshAspectRatioLerp;
        _ = BrightColorLerp;
        _ = MidColorLerp;
        _ = DarkColorLerp;
        _ = LazyColorLerp;
        _ = DangerFlashColorLerp;
    }

    // Made on waking, in the order they tick; and on first use by a caller that comes first.
    protected override void OnWake() => InitLerpers();

    protected override void OnStep()
    {
        base.OnStep();
        // Comes after base.OnStep so that the goal is this step's. The current fill is read from
        // the block, which also picks up a direct write by ResetFill. With a fill of 1, a goal of
        // 0.5 and a delta of 0.02, the share is 0.01 and 0.995 is written.
        _lazyFill = _matBlock.GetFloat(LazyFillId);
        _matBlock.Set(LazyFillId, Maths.Mix(_lazyFill, _targetLazyFill, LazyRate * FrameTime.Delta));
    }

    private void SetMandalaFill(float fill)
    {
        _mandalaFill = fill;
        _matBlock.Set(MandalaFillId, fill);
    }

    private void SetTargetLazyFill(float fill) => _targetLazyFill = fill;

    private void SetDangerFlashFill(float fill)
    {
        _dangerFlashFill = fill;
        _matBlock.Set(DangerFlashFillId, fill);
    }

    private void SetTurbulence(float turbulence)
    {
        _turbulence = turbulence;
        _matBlock.Set(TurbulenceId, turbulence);
    }

    /// <summary>
    /// These write through the block's own callback, so unlike the fills and turbulence they leave
    /// no copy in a field.
    /// </summary>
    private LerpHandler<float> DriveFloat(int id) => Drive(_matBlock.GetFloat(id), _matBlock.GetSetFloatResponse(id));

    private LerpHandler<Color> DriveColor(int id) => Drive(_matBlock.GetColor(id), _matBlock.GetSetColorResponse(id));
}
