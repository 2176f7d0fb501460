/*
 * Supplies the storage behind the base class's offset and multiplier arithmetic: one number in the
 * renderer's own material.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a number of a renderer's own material.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class MeshMaterialFloatLerper : PropertyFloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Renderer _target = null!;

    protected override float Stored
    {
        get => _target.OwnMaterial.GetFloat(PropertyId);
        set => _target.OwnMaterial.SetFloat(PropertyId, value);
    }

    /// <summary>
    /// Looks in the shared material; a name it lacks is logged and gives ShaderProperty.None.
    /// </summary>
    protected override int FindProperty(string name) => NamedProperty.Find(this, _target.SharedMaterial, name);
}
