/*
 * Writes the style's colour to the line's own material, under the shader property named in
 * _colorMaterialName, looked up at each call.
 */
namespace Vexar.Core.Presentation;

/// <summary>Gives a line the style's bright colour.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class LineStylable : StyleMatcherMono
{
    [BakeLocal]
    internal LineRenderer _line = null!;
    internal string _colorMaterialName = "_Color";

    public override void RefreshForStyle(HexStyle showStyle) =>
        _line.OwnMaterial.SetColor(ShaderProperty.Id(_colorMaterialName), showStyle.Color);
}
