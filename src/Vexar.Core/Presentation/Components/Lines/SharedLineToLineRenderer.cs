namespace Vexar.Core.Presentation;

/// <summary>Draws a shared line with a line renderer.</summary>
public sealed class SharedLineToLineRenderer : Behaviour, IBaked
{
    [BakeLocal]
    internal LineRenderer _lineRenderer = null!;

    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    /// <summary>How far the points are pulled back to where they rest before they are drawn, from 0 to 1.</summary>
    internal float _posNormalizationCoefficient = 0;

    private float _widthMult = 1;

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, false);
        _widthMult = _lineRenderer.WidthMultiplier;
    }

    protected override void OnStep()
    {
        (_lineRenderer.WidthMultiplier, _lineRenderer.PointCount) = (
            _lineRef.ScaleMult * _widthMult,
            _lineRef.PosCount
        );
        for (var i = 0; i < _lineRef.PosCount; i++)
            _lineRenderer.SetPoint(
                i,
                Vector3.Mix(_lineRef.Pos[i], _lineRef.GetBasePos(i), _posNormalizationCoefficient)
            );
    }
}
