/*
 * Animates one material vector around a fixed offset, writing to the image's material itself and
 * so to everything that shares it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a vector of the material assigned to an image.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageMaterialVec4Lerper : Vector4Lerper
{
    [BakeLocal]
    internal Image _target = null!;

    internal string _floatPropertyName = "_Fill";
    internal Vector4 _offset;

    /// <summary>
    /// Null until the first lookup, then kept; RefreshPropertyId must run again after the name or
    /// material changes.
    /// </summary>
    private int? _propertyId;

    /// <summary>
    /// The offset is taken off here and added on writing: with an offset of 1, a value of 2 is
    /// stored as 3 and reads back as 2.
    /// </summary>
    public override Vector4 Value => (_target.Material?.GetVector(PropertyId) ?? default) - _offset;

    public override void RefreshForValue(Vector4 value)
    {
        base.RefreshForValue(value);
        _target.Material?.SetVector(PropertyId, value + _offset);
    }

    private int PropertyId => _propertyId ??= NamedProperty.Find(this, _target.Material, _floatPropertyName);

    [CallFromInspector]
    public void RefreshPropertyId() => _propertyId = NamedProperty.Find(this, _target.Material, _floatPropertyName);

    protected override void OnWake()
    {
        base.OnWake();
        RefreshPropertyId();
    }
}
