namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored points.</summary>
public sealed class TransformLocalPosAToBLerper : FloatLerper
{
    [BakeLocal]
    internal Transform _target = null!;

    internal Vector3 _offsetA;
    internal Vector3 _offsetB;
    internal bool _isInWorldSpace;

    public override float Value => LerpValue;

    public override void RefreshForValue(float value)
    {
        var point = Vector3.Mix(_offsetA, _offsetB, value);
        if (_isInWorldSpace)
            _target.Position = point;
        else
            _target.LocalPosition = point;
    }

    public void SetCurrentPosToA() => _offsetA = _target.LocalPosition;

    public void SetCurrentPosToB() => _offsetB = _target.LocalPosition;
}
