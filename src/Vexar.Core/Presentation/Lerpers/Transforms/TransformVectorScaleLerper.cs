namespace Vexar.Core.Presentation;

/// <summary>Animates a local scale, axis by axis.</summary>
public sealed class TransformVectorScaleLerper : Vector3Lerper
{
    [BakeLocal]
    internal Transform _target = null!;

    public override Vector3 Value => _target.LocalScale;

    public override void RefreshForValue(Vector3 value)
    {
        base.RefreshForValue(value);
        _target.LocalScale = value;
    }
}
