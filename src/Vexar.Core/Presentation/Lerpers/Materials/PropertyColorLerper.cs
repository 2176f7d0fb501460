namespace Vexar.Core.Presentation;

/// <summary>Animates a named colour of a shader.</summary>
public abstract class PropertyColorLerper : ColorLerper
{
    internal string _colorPropertyName = "_Color";

    private int? _propertyId;

    protected int PropertyId => _propertyId ??= FindProperty(_colorPropertyName);

    public void RefreshPropertyId() => _propertyId = FindProperty(_colorPropertyName);

    protected virtual int FindProperty(string name) => ShaderProperty.Id(name);

    protected override void OnWake()
    {
        base.OnWake();
        _ = PropertyId;
    }
}
