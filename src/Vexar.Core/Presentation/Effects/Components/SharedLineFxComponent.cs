namespace Vexar.Core.Presentation;

/// <summary>Makes a shared line tremble. It swells once more as it stops, and then goes out.</summary>
public sealed class SharedLineFxComponent : ShudderFxMono
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    [BakeLocal]
    internal SharedLineAnimator _lineAnim = null!;

    protected override Component Line => _lineRef;

    protected override void Show(float width, float progress) =>
        (_lineRef.ScaleMult, _lineAnim.AnimShake) = (width * progress, progress);
}
