/*
 * Reads properties and starting colours from the renderer's shared material, but writes the styled
 * colours to a property block.
 */
namespace Vexar.Core.Presentation;

/// <summary>Styles the material of a renderer.</summary>
public sealed class ComplexMaterialStylable : MappedMaterialStylable
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    [BakeLocal]
    internal InstancedPropBlock _mappedInstanceBlock = null!;

    protected override Material? Material => _renderer.SharedMaterial;

    protected override void Write(int propertyId, Color color) => _mappedInstanceBlock.Set(propertyId, color);

    protected override Renderer StyledRenderer => _renderer;

    /// <summary>
    /// For a skipped animation the base calls this once, after all its handlers are set.
    /// </summary>
    protected override void Apply() => _mappedInstanceBlock.RefreshRenderer();
}
