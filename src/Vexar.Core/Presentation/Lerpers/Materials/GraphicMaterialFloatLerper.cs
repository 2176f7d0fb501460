namespace Vexar.Core.Presentation;

/// <summary>Animates a number of the material assigned to a graphic, and so of everything else that uses it.</summary>
public abstract class GraphicMaterialFloatLerper : PropertyFloatLerper
{
    [BakeLocal]
    internal Graphic _target = null!;

    protected override float Stored
    {
        get => _target.Material?.GetFloat(PropertyId) ?? 0;
        set => _target.Material?.SetFloat(PropertyId, value);
    }

    protected override int FindProperty(string name) => NamedProperty.Find(this, _target.Material, name);
}

/// <summary>Animates a number of an image's material.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageMaterialFloatLerper : GraphicMaterialFloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);
}

/// <summary>Animates a number of a raw image's material.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RawImageMaterialFloatLerper : GraphicMaterialFloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void RefreshPropertyId() => base.RefreshPropertyId();
}
