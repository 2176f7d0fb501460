/*
 * Animates one colour in a graphic's property block. Values are read and written in the block,
 * while the property name is looked up on the block's base material.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a shader colour of one graphic.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageBlockColorLerper : PropertyColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal ImagePropBlock _target = null!;

    /// <summary>
    /// Names a colour property, in spite of the field's name.
    /// </summary>
    internal string _floatPropertyName = "_Color";

    protected override string PropertyName => _floatPropertyName;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake()
    {
        base.Bake();
        // A property the material lacks is only logged, so the bake still finishes; with no block
        // or base material the check is skipped.
        if (_target is not null && _target.MatBase is { } material && !material.HasProperty(_floatPropertyName))
            Log.Error($"{GetType().Name} target mat {material.Name}has no {_floatPropertyName} property!");
    }

    public override Color Value => _target.GetColor(PropertyId);

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        _target.Set(PropertyId, value);
    }

    protected override int FindProperty(string name) => NamedProperty.Find(this, _target.MatBase, name);
}
