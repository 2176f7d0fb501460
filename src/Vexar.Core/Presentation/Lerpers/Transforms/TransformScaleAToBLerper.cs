namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored scales.</summary>
public sealed class TransformScaleAToBLerper : FloatLerper
{
    [BakeLocal]
    internal Transform _target = null!;

    internal Vector3 _scaleA;
    internal Vector3 _scaleB;

    public override float Value => LerpValue;

    public override void RefreshForValue(float value) => _target.LocalScale = Vector3.Mix(_scaleA, _scaleB, value);

    public void SetCurrentPosToA() => _scaleA = _target.LocalScale;

    public void SetCurrentPosToB() => _scaleB = _target.LocalScale;
}
