namespace Vexar.Core.Map;

/// <summary>The measured size of a prop's model.</summary>
/// <param name="EquipScaleMultiplier">A further factor of the relative scale.</param>
public readonly record struct PropScaleBlock(Bounds ModelBounds, float EquipScaleMultiplier = 1)
{
    public static readonly PropScaleBlock One = new(new(Vector3.Zero, Vector3.One)) { ScaleNormalizationFactor = 1 };

    /// <summary>The scale at which the model's diagonal is one unit long.</summary>
    public float ScaleNormalizationFactor { get; init; } = 1 / ModelBounds.Size.Length();
    public float Height => ModelBounds.Size.Y;
    public float MinSize => MathF.Min(ModelBounds.Size.X, MathF.Min(Height, ModelBounds.Size.Z));
    public float MaxSize => MathF.Max(ModelBounds.Size.X, MathF.Max(Height, ModelBounds.Size.Z));
    public float AverageSize => (ModelBounds.Size.X + Height + ModelBounds.Size.Z) / 3;
}
