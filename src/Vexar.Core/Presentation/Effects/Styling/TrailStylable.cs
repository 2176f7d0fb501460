/*
 * Shows the trail when either chosen style colour has alpha above zero, then paints both of its
 * ends in the style's secondary colour, so the chosen colours decide visibility alone.
 */
namespace Vexar.Core.Presentation;

/// <summary>Gives a trail the style's middle colour, or hides it where the style's chosen colours are clear.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class TrailStylable : StyleMatcherMono
{
    [BakeLocal]
    internal TrailRenderer _trail = null!;
    internal StyleColorSource _startColor = StyleColorSource.Dark;
    internal StyleColorSource _endColor = StyleColorSource.Dark;
    internal StyleSource? _referenceStyle;

    [CallFromInspector]
    public void TestStyleWithReferenceStyle()
    {
        _trail = SceneObject.Get<TrailRenderer>() ?? _trail;
        TestStyleWith(_referenceStyle);
    }

    public override void RefreshForStyle(HexStyle showStyle)
    {
        _trail.Enabled = showStyle.GetColor(_startColor).A > 0 || showStyle.GetColor(_endColor).A > 0;
        if (!_trail.Enabled)
            return;
        _trail.StartColor = _trail.EndColor = showStyle.SecondaryColor;
        // Drops the points already laid down, so a visible trail starts afresh after each restyle.
        _trail.Clear();
    }
}
