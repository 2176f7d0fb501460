namespace Vexar.Core.Presentation;

/// <summary>
/// Tints one interface graphic with a colour of a style. Unlike <see cref="GraphicStylable"/> it leaves the shared
/// material alone, so that each star of a sky can wear a style of its own.
/// </summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class GraphicColorStylable : StyleMatcherMono
{
    [BakeLocal]
    internal Graphic _graphic = null!;
    internal StyleColorSource _source = StyleColorSource.Bright;

    /// <summary>The graphic keeps its authored opacity, times the style's.</summary>
    internal float _alpha = 1;

    public override void RefreshForStyle(HexStyle showStyle)
    {
        var color = showStyle.GetColor(_source);
        _graphic.Color = color with { A = color.A * _alpha };
    }
}
