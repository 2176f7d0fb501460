/*
 * Writes each colour of the style map straight into the graphic's material, at once and without
 * easing.
 */
namespace Vexar.Core.Presentation;

/// <summary>Styles the material of an interface graphic, and so of every graphic that shares it.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class GraphicStylable : StyleMatcherMono
{
    [BakeLocal]
    internal Graphic _graphic = null!;
    internal StyleSource? _referenceStyle;
    internal MatStyleMap _styleMap = null!;

    [CallFromInspector]
    public void TestStyleWithReferenceStyle()
    {
        // Looks the graphic up again for a test by hand, and keeps the held one if none is found.
        _graphic = SceneObject.Get<Graphic>() ?? _graphic;
        TestStyleWith(_referenceStyle);
    }

    /// <summary>
    /// RefreshForStyle writes by PropertyId, so the ids are refreshed first.
    /// </summary>
    protected override void OnWake() => RefreshPropertyIds(_styleMap);

    public override void RefreshForStyle(HexStyle showStyle)
    {
        foreach (var entry in _styleMap?.Colors ?? [])
            _graphic.Material?.SetColor(entry.PropertyId, entry.ColorFor(showStyle));
    }
}
