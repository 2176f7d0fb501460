namespace Vexar.Core.Presentation;

/// <summary>Grows a line, makes its width flicker, and shrinks it away at the end.</summary>
public sealed class LineSpasmer : MControllerBehaviour<LineSpasmer.Model>
{
    [BakeLocal]
    internal LineRenderer _line = null!;

    [NotCopied]
    private float _baseWidth;

    [NotCopied]
    private LerpHandler<float>? _widthLerp;

    private LerpHandler<float> WidthLerp =>
        _widthLerp ??= new(Maths.Mix, new Option<Action<float>>(RefreshForLineWidth), 0, false);

    public override void Set(Model m)
    {
        base.Set(m);
        WidthLerp.Set(0, m.Width, new PowLerp(m.StartLerpTime, 2).Some<ILerp>());
    }

    public override void End(Action? onFinished) =>
        WidthLerp.Set(0, new EaseLerp(M.EndLerpTime).Some<ILerp>(), new Option<Action>(() => base.End(onFinished)));

    /// <summary>The width before this frame's flicker.</summary>
    public void RefreshForLineWidth(float width) => _baseWidth = width;

    protected override void OnWake()
    {
        base.OnWake();
        _ = WidthLerp;
    }

    protected override void OnStep()
    {
        base.OnStep();
        WidthLerp.Tick(FrameTime.Delta);
        // A line that its shrink has just ended goes to nothing rather than keep the flicker of the frame before.
        _line.StartWidth = _line.EndWidth = HasM ? _baseWidth + Rand.Range(0, M.SpasticVariance) : 0;
    }

    /// <param name="SpasticVariance">The most that a frame adds to the width.</param>
    public readonly record struct Model(float Width, float SpasticVariance, float StartLerpTime, float EndLerpTime)
        : IFlowModel;
}
