namespace Vexar.Core.Presentation;

/// <summary>Draws a shared line with a line renderer.</summary>
public sealed class SharedLineToLineRenderer : Behaviour, IBaked
{
    [BakeLocal]
    internal LineRenderer _lineRenderer = null!;

    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    private float _widthMult = 1;

    /// <summary>Whether the points are pulled back toward where they rest before they are drawn, and how far, 0 to 1.</summary>
    internal bool _applyPosNormalization;
    internal float _posNormalizationCoefficient;

    // The pulled points, one for each of the line's; sized from the line when its length changes.
    [NotCopied]
    private Vector3[] _wPos = [];

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, false);
        if (_lineRenderer.Exists())
            _widthMult = _lineRenderer.WidthMultiplier;
    }

    protected override void OnStep()
    {
        _lineRenderer.WidthMultiplier = _lineRef.ScaleMult * _widthMult;
        if (!_applyPosNormalization)
        {
            _lineRenderer.SetPoints(_lineRef.Pos);
            return;
        }
        if (_wPos.Length != _lineRef.PosCount)
            _wPos = new Vector3[_lineRef.PosCount];
        for (var i = 0; i < _lineRef.PosCount; i++)
            _wPos[i] = Vector3.Mix(_lineRef.Pos[i], _lineRef.GetBasePos(i), _posNormalizationCoefficient);
        _lineRenderer.SetPoints(_wPos);
    }
}
