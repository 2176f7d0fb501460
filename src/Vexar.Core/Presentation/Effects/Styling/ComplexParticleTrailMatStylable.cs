namespace Vexar.Core.Presentation;

/// <summary>Styles the material of the tails that particles draw.</summary>
public sealed class ComplexParticleTrailMatStylable : MappedMaterialStylable
{
    [BakeLocal]
    internal ParticleRenderer _renderer = null!;

    [BakeLocal]
    internal MappedParticleTrailBlock _mappedInstanceBlock = null!;

    protected override Material? Material => _renderer.TrailMaterial;

    protected override void Write(int propertyId, Color color) => _mappedInstanceBlock.Set(propertyId, color);

    protected override Renderer StyledRenderer => _renderer;

    // A trail's material is often a plain one, which is worth a line when it cannot take the style.
    protected override bool ReportsMissingProperties => true;

    protected override void Apply() => _mappedInstanceBlock.RefreshRenderer();
}
