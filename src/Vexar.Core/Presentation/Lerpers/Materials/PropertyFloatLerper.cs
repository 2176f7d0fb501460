namespace Vexar.Core.Presentation;

/// <summary>Animates a named number of a shader, written as offset + multiplier × value.</summary>
public abstract class PropertyFloatLerper : FloatLerper
{
    internal string _floatPropertyName = "_Fill";
    internal float _offset;
    internal float _multiplier = 1;

    private int? _propertyId;

    public override float Value => (Stored - _offset) * (1 / _multiplier);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        Stored = _offset + _multiplier * value;
    }

    protected int PropertyId => _propertyId ??= FindProperty(_floatPropertyName);

    protected abstract float Stored { get; set; }

    [CallFromInspector]
    public virtual void RefreshPropertyId() => _propertyId = FindProperty(_floatPropertyName);

    [CallFromInspector]
    public void RefreshForLerpValue() => RefreshForValue(LerpValue);

    protected virtual int FindProperty(string name) => ShaderProperty.Id(name);

    /// <summary>Takes the property's id as it stands, without asking the material, for the bake.</summary>
    protected void TakePropertyId() => _propertyId = ShaderProperty.Id(_floatPropertyName);

    protected override void OnWake()
    {
        base.OnWake();
        // Checked again on waking, whatever the bake or an early caller found.
        RefreshPropertyId();
    }
}
