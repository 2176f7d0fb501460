/*
 * Gives the base float lerper a number in a graphic's property block through Stored, and finds the
 * property's id on the block's base material.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a shader number of one graphic.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageBlockFloatLerper : PropertyFloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal ImagePropBlock _target = null!;

    protected override float Stored
    {
        get => _target.GetFloat(PropertyId);
        set => _target.Set(PropertyId, value);
    }

    protected override int FindProperty(string name) => NamedProperty.Find(this, _target.MatBase, name);

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake()
    {
        base.Bake();
        // Follows base.Bake because finding the property needs the baked block.
        TakePropertyId();
        // Only logs, so a wrong name does not stop the bake.
        if (_target is not null && _target.MatBase is { } material && !material.HasProperty(_floatPropertyName))
            Log.Error($"{GetType().Name} {Name} target mat {material.Name}has no {_floatPropertyName} property!");
    }
}
