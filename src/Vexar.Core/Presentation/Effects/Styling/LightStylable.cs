namespace Vexar.Core.Presentation;

/// <summary>Gives a light the style's bright colour.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class LightStylable : StyleMatcherMono
{
    [BakeLocal]
    internal Light _target = null!;

    public override void RefreshForStyle(HexStyle showStyle) => _target.Color = showStyle.Color;
}
