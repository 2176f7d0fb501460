namespace Vexar.Core.Presentation;

/// <summary>Gives a mesh the style's bright colour, and leaves it as see-through as it was.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class MeshStylable : StyleMatcherMono
{
    [BakeLocal]
    internal MeshRenderer _mesh = null!;

    public override void RefreshForStyle(HexStyle showStyle) =>
        _mesh.OwnMaterial.Color = showStyle.Color with { A = _mesh.OwnMaterial.Color.A };
}
