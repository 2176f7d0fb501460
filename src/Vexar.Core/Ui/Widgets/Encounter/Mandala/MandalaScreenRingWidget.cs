namespace Vexar.Core.Ui;

/// <summary>A gauge such as health: a drop leaves a trail and makes it ripple, and it throbs when nearly empty.</summary>
public sealed class MandalaScreenRingWidget : BaseMandalaScreenRingWidget
{
    private const float DangerFill = 0.2f;

    internal ScreenMandalaMesh _mesh = null!;
    internal MandalaMatLerper _matLerper = null!;
    internal UiTextLerper _valueText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        if (m.Ring is not MandalaRing ring)
        {
            RejectRing();
            return;
        }

        // The widget comes from a pool, and must not trail off from the last ring's fill or colours.
        _matLerper.ResetFill(ring.Fill.Now);
        RefreshColor(ring, AnimProtocol.Skip);
        Cancels += ring.TitleText.Bind((string text) => _titleText.TextLerp.Set(text), BindProtocol.CallNow);
        Cancels += ring.ValueText.Bind((string text) => _valueText.TextLerp.Set(text), BindProtocol.CallNow);
        Cancels += ring.Icon.Bind((Option<Sprite> icon) => _iconImage.ShowIfAny(icon), BindProtocol.CallNow);
        Cancels += ring.Fill.Bind(
            (ValChange<float> fill) => OnFillChanged(fill.Old, fill.New),
            BindProtocol.CallOnChange
        );
        Cancels += ring.MainColor.Bind(() => RefreshColor(ring, AnimProtocol.Do), BindProtocol.CallOnChange);
        Cancels += ring.DarkColor.Bind(() => RefreshColor(ring, AnimProtocol.Do), BindProtocol.CallOnChange);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (M.Ring is not MandalaRing ring)
            return;

        var isLow = ring.FlashWhenLow.Now && ring.Fill.Now < DangerFill;
        _matLerper.DangerFlashFillLerp.Set(isLow ? MathF.Max(Beat(0), Beat(0.6f)) : 0);
        _mesh.RefreshMesh();

        static float Beat(float lead) => MathF.Pow(0.5f + 0.5f * MathF.Sin(lead + 6 * FrameTime.Now), 15);
    }

    protected override void DisposeM()
    {
        _mesh.Dispose();
        base.DisposeM();
    }

    private void OnFillChanged(float old, float fill)
    {
        _matLerper.MandalaFillLerp.Set(fill);
        var lazy = _matLerper.TargetLazyFillLerp;
        if (fill < lazy.Current)
        {
            lazy.Set(fill, Timing.LongPowHalf);
            _matLerper.TurbulenceLerp.Set(MathF.Abs(old - fill), 0, Timing.LongPow2);
        }
        else if (fill > lazy.Current)
        {
            lazy.Set(fill);
        }
    }

    private void RefreshColor(MandalaRing ring, AnimProtocol p) =>
        _matLerper.SetPalette(ring.BrightColor.Now, ring.MainColor.Now, ring.DarkColor.Now, Timing.ShortEase, p);
}
