namespace Vexar.Core.Presentation;

/// <summary>Feeds a status ring's shader, and lets its lazy fill sink behind the real one.</summary>
public sealed class MandalaMatLerper : MultiLerper, IDisposable
{
    public static readonly int MandalaFillId = ShaderProperty.Id("_MandalaFill");
    public static readonly int LazyFillId = ShaderProperty.Id("_LazyFill");
    public static readonly int EmptyFillTexId = ShaderProperty.Id("_EmptyFillTex");

    private const float LazyRate = 0.5f;

    [BakeLocal]
    internal BasePropBlock _matBlock = null!;

    private float _targetLazyFill;

    [field: NotCopied]
    public LerpHandler<float> MandalaFillLerp => field ??= DriveFloat("_MandalaFill");

    [field: NotCopied]
    public LerpHandler<float> TargetLazyFillLerp =>
        field ??= Drive(_matBlock.GetFloat(MandalaFillId), fill => _targetLazyFill = fill);

    [field: NotCopied]
    public LerpHandler<float> DangerFlashFillLerp => field ??= DriveFloat("_DangerFlashFill");

    [field: NotCopied]
    public LerpHandler<float> TurbulenceLerp => field ??= DriveFloat("_Turbulence");

    [field: NotCopied]
    public LerpHandler<float> GlobalExposureLerp => field ??= DriveFloat("_GlobalExposure");

    [field: NotCopied]
    public LerpHandler<float> MainTexAspectRatioLerp => field ??= DriveFloat("_MainTexAspectRatio");

    [field: NotCopied]
    public LerpHandler<float> MeshAspectRatioLerp => field ??= DriveFloat("_MeshAspectRatio");

    [field: NotCopied]
    public LerpHandler<Color> BrightColorLerp => field ??= DriveColor("_BrightColor");

    [field: NotCopied]
    public LerpHandler<Color> MidColorLerp => field ??= DriveColor("_MidColor");

    [field: NotCopied]
    public LerpHandler<Color> DarkColorLerp => field ??= DriveColor("_DarkColor");

    [field: NotCopied]
    public LerpHandler<Color> LazyColorLerp => field ??= DriveColor("_LazyColor");

    [field: NotCopied]
    public LerpHandler<Color> DangerFlashColorLerp => field ??= DriveColor("_DangerFlashColor");

    public void SetPalette(Color brightColor, Color midColor, Color darkColor, ILerp? l, AnimProtocol p)
    {
        var lazyColor = midColor.GetWithDeltaHsv(5, 1, -0.1f);
        var dangerFlashColor = brightColor.GetWithDeltaHsv(-5, -0.2f, 0.1f);
        SetPalette(brightColor, midColor, lazyColor, darkColor, dangerFlashColor, l, p);
    }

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
        DangerFlashColorLerp.Set(dangerFlashColor, l, p);
        BrightColorLerp.Set(brightColor, l, p);
        MidColorLerp.Set(midColor, l, p);
        LazyColorLerp.Set(lazyColor, l, p);
        DarkColorLerp.Set(darkColor, l, p);
    }

    /// <summary>Shows a fill at rest, with nothing trailing it.</summary>
    public void ResetFill(float fill)
    {
        MandalaFillLerp.Set(fill);
        TargetLazyFillLerp.Set(fill);
        TurbulenceLerp.Set(0);
        _matBlock.Set(LazyFillId, fill);
    }

    public void Dispose() => _matBlock.Clear();

    // The lazy goal starts from the fill as authored, so it must be taken before anyone sets the fill.
    protected override void OnWake() => _ = TargetLazyFillLerp;

    protected override void OnStep()
    {
        base.OnStep();
        var lazyFill = _matBlock.GetFloat(LazyFillId);
        _matBlock.Set(LazyFillId, Maths.Mix(lazyFill, _targetLazyFill, LazyRate * FrameTime.Delta));
    }

    private LerpHandler<float> DriveFloat(string name)
    {
        var id = ShaderProperty.Id(name);
        return Drive(_matBlock.GetFloat(id), _matBlock.GetSetFloatResponse(id));
    }

    private LerpHandler<Color> DriveColor(string name)
    {
        var id = ShaderProperty.Id(name);
        return Drive(_matBlock.GetColor(id), _matBlock.GetSetColorResponse(id));
    }
}
