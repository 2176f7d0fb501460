namespace Vexar.Core.Presentation;

/// <summary>Animates a shader number of one renderer.</summary>
public sealed class InstanceMaterialFloatLerper : PropertyFloatLerper
{
    [BakeLocal]
    internal InstancedPropBlock _block = null!;

    protected override float Stored
    {
        get => _block.GetFloat(PropertyId);
        set => _block.Set(PropertyId, value);
    }
}
