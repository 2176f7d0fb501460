/*
 * Animates one colour by writing to the graphic's material itself, so everything that shares the
 * material changes with it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a colour of the material assigned to a graphic.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageMaterialColorLerper : PropertyColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal Graphic _target = null!;

    internal string _colorPropertyName = "_Tint";

    protected override string PropertyName => _colorPropertyName;

    public override Color Value => _target.Material?.GetColor(PropertyId) ?? Color.White;

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        // With no material nothing is written, though the base call has already recorded the
        // value, and Value still reads white.
        _target.Material?.SetColor(PropertyId, value);
    }

    protected override int FindProperty(string name) => NamedProperty.Find(this, _target.Material, name);
}
