namespace Vexar.Core.Presentation;

/// <summary>Curves, over a time from 0 to 1, for an effect's scale and the numbers of its material.</summary>
public sealed class MatAnimMap : DataAsset
{
    public Curve LocalScaleCurve { get; init; } = Curve.Constant(1);

    /// <summary>How much of the scale applies on each axis.</summary>
    public Vector3 ScaleRelevanceByAxis { get; init; } = Vector3.One;
    public ShaderFloatPropAnim[] FloatAnims { get; init; } = [];

    /// <summary>One animated property.</summary>
    public readonly record struct ShaderFloatPropAnim(string PropertyName, Curve TimeToValue)
    {
        public int PropertyId { get; } = ShaderProperty.Id(PropertyName);
    }
}
