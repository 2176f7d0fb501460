namespace Vexar.Core.Presentation;

/// <summary>Makes a line's width tremble.</summary>
public sealed class LineShudderFxComponent : ShudderFxMono
{
    [BakeLocal]
    internal LineRenderer _line = null!;

    protected override Component Line => _line;

    protected override void Show(float width, float progress) =>
        _line.StartWidth = _line.EndWidth = width * (Phase == FxPhase.Playing ? progress : 1 - progress);
}
