namespace Vexar.Core.Presentation;

/// <summary>Shows a texture as characters, and reveals it line by line by growing its place in the layout.</summary>
public sealed class AsciiImage : Behaviour, IDisposable
{
    private static readonly int LineCountId = ShaderProperty.Id("_AsciiLineCount");
    private static readonly int RampOffsetId = ShaderProperty.Id("_ColorRampOffset");
    private static readonly int AspectRatioId = ShaderProperty.Id("_ContextAspectRatioHOverW");

    internal RawImage _graphic = null!;
    internal LayoutSize _layout = null!;
    internal UiTransform _widthRef = null!;
    internal Material _matOg = null!;
    internal float _lineRevealFrequency = 1;
    internal int _lineCount = 32;

    private Material? _matInstance;
    private float _elapsedTime;
    private float _aspectRatio = 1;
    private float _linesToReveal = 1;

    public bool IsRevealing { get; private set; }
    public bool IsFinished => !IsRevealing;

    public void SetSprite(Texture tex, AnimProtocol p)
    {
        Dispose();
        (IsRevealing, _elapsedTime, _aspectRatio) = (true, 0, (float)tex.Height / tex.Width);
        _linesToReveal = MathF.Ceiling(_aspectRatio * _lineCount);
        _graphic.Texture = tex;
        _graphic.Material = _matInstance = _matOg.Copy();
        _matInstance.SetFloat(AspectRatioId, _aspectRatio);
        _matInstance.SetFloat(LineCountId, _lineCount);
        _matInstance.SetFloat(RampOffsetId, Rand.Value);
        RefreshReveal(p == AnimProtocol.Skip ? 1 : 0);
    }

    public void RevealFully() => RefreshReveal(1);

    public void Dispose()
    {
        _matInstance?.Destroy();
        _matInstance = null;
        _graphic.Material = _matOg;
    }

    protected override void OnStep()
    {
        if (!IsRevealing)
            return;
        _elapsedTime += FrameTime.Delta;
        RefreshReveal(_elapsedTime / _lineRevealFrequency / _linesToReveal);
    }

    private void RefreshReveal(float share)
    {
        var width = _widthRef.Rect.Width;
        var full = width * _aspectRatio;
        _graphic.UiTransform.Pin(Alignment.Top, new(width, full));
        _layout.MinHeight = _layout.PreferredHeight = MathF.Min(
            full,
            full * MathF.Round(_linesToReveal * share) / _linesToReveal
        );
        IsRevealing = share < 1;
    }
}
