namespace Vexar.Core.Presentation;

/// <summary>Grows a line, makes its width flicker, and shrinks it away at the end.</summary>
public sealed class LineSpasmer : MControllerBehaviour<LineSpasmer.Model>
{
    [BakeLocal]
    internal LineRenderer _line = null!;

    [NotCopied]
    private readonly LerpHandler<float> _widthLerp = new(Maths.Mix, 0);

    public override void Set(Model m)
    {
        base.Set(m);
        _widthLerp.Set(0, m.Width, new PowLerp(m.StartLerpTime, 2));
    }

    public override void End(Action? onFinished) =>
        _widthLerp.Set(0, new EaseLerp(M.EndLerpTime), () => base.End(onFinished));

    protected override void OnStep()
    {
        base.OnStep();
        var width = _widthLerp.Tick(FrameTime.Delta);
        _line.StartWidth = _line.EndWidth = HasM ? width + Rand.Range(0, M.SpasticVariance) : 0;
    }

    /// <param name="SpasticVariance">The most that a frame adds to the width.</param>
    public readonly record struct Model(float Width, float SpasticVariance, float StartLerpTime, float EndLerpTime)
        : IFlowModel;
}
