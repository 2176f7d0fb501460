namespace Vexar.Core.Presentation;

/// <summary>Animates a named colour of a shader.</summary>
public abstract class PropertyColorLerper : ColorLerper
{
    private int? _propertyId;

    /// <summary>The name of the colour, as each kind keeps it.</summary>
    protected abstract string PropertyName { get; }

    protected int PropertyId => _propertyId ??= FindProperty(PropertyName);

    [CallFromInspector]
    public void RefreshPropertyId() => _propertyId = FindProperty(PropertyName);

    protected virtual int FindProperty(string name) => ShaderProperty.Id(name);

    protected override void OnWake()
    {
        base.OnWake();
        // Checked again on waking, whatever an early caller found.
        RefreshPropertyId();
    }
}
