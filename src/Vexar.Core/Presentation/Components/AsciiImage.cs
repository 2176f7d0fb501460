namespace Vexar.Core.Presentation;

/// <summary>Shows a texture as characters, and reveals it line by line by growing its place in the layout.</summary>
public sealed class AsciiImage : Behaviour, IBaked, IDisposable
{
    private static readonly int LineCountId = ShaderProperty.Id("_AsciiLineCount");
    private static readonly int RampOffsetId = ShaderProperty.Id("_ColorRampOffset");
    private static readonly int AspectRatioId = ShaderProperty.Id("_ContextAspectRatioHOverW");

    [BakeLocal]
    internal RawImage _graphic = null!;

    /// <summary>The picture's own rectangle, which always has the whole picture's size.</summary>
    internal UiTransform _graphicRect = null!;

    [BakeLocal]
    internal LayoutSize _layout = null!;
    internal UiTransform _widthRef = null!;

    [ShowOnly]
    private float _elapsedTime;

    /// <summary>Seconds for each line.</summary>
    internal float _lineRevealFrequency = 1;

    /// <summary>Lines of characters across one width of the picture.</summary>
    internal int _lineCount = 32;

    // The picture's own material, taken when it wakes, and the copy made for the texture it shows.
    [NotCopied]
    private Material? _matOg;

    [NotCopied]
    private Material? _matInstance;

    [ShowOnly]
    private float _aspectRatio = 1;

    [ShowOnly]
    private float _linesToReveal;

    [ShowOnly]
    private bool _isRevealing;

    public bool IsRevealing => _isRevealing;
    public bool IsFinished => !_isRevealing;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public void SetSprite(Texture tex, AnimProtocol p)
    {
        _matInstance?.Destroy();
        _graphic.Material = _matInstance = _matOg?.Copy();
        (_isRevealing, _aspectRatio, _elapsedTime) = (true, (float)tex.Height / tex.Width, 0);
        _linesToReveal = MathF.Ceiling(_aspectRatio * _lineCount);
        _graphic.Texture = tex;
        if (_matInstance is not null)
        {
            _matInstance.SetFloat(AspectRatioId, _aspectRatio);
            _matInstance.SetFloat(LineCountId, _lineCount);
            // Each picture starts its colours at a new place on the ramp.
            _matInstance.SetFloat(RampOffsetId, Rand.Value);
        }
        if (p == AnimProtocol.Do)
            RefreshReveal(0);
        else if (p == AnimProtocol.Skip)
            RefreshReveal(1);
    }

    [CallFromInspector]
    public void RevealFully() => RefreshReveal(1);

    public void Dispose()
    {
        _matInstance?.Destroy();
        _matInstance = null;
        if (_matOg is not null)
            _graphic.Material = _matOg;
    }

    protected override void OnWake() => _matOg = _graphic.Material;

    protected override void OnStep()
    {
        if (!_isRevealing)
            return;
        _elapsedTime += FrameTime.Delta;
        RefreshReveal(_elapsedTime / _lineRevealFrequency / _linesToReveal);
    }

    // The picture keeps its whole size; its slot in the layout, and so what shows of it, grows by whole lines.
    private void RefreshReveal(float share)
    {
        var width = _widthRef.Rect.Width;
        var full = width * _aspectRatio;
        _graphicRect.SetSize(LayoutAxis.Horizontal, width);
        _graphicRect.SetSize(LayoutAxis.Vertical, full);
        var lines = MathF.Round(_linesToReveal * share, MidpointRounding.ToEven);
        _layout.MinHeight = _layout.PreferredHeight = MathF.Min(full, full * lines / _linesToReveal);
        if (share >= 1)
            _isRevealing = false;
    }
}
