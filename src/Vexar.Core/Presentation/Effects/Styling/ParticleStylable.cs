/*
 * Sets an emitter's start colour from the chosen colour of a style, after simulating it for its
 * longest lifetime.
 */
namespace Vexar.Core.Presentation;

/// <summary>Gives an emitter's new particles one of the style's colours.</summary>
[UniversalEditorIcon(EditorIcon.Stylable, false)]
public sealed class ParticleStylable : StyleMatcherMono
{
    [BakeLocal]
    internal ParticleEmitter _particles = null!;
    /// <summary>
    /// When true, the emitter's present alpha replaces the style's: an alpha of 0.3 stays 0.3 under
    /// an opaque style. This needs a single start colour; otherwise the style's alpha is used.
    /// </summary>
    internal bool _overwriteAlpha = true;
    internal StyleColorSource _colorSource = StyleColorSource.Bright;
    internal StyleSource? _referenceStyle;

    [CallFromInspector]
    public void TestStyleWithReferenceStyle()
    {
        _particles = SceneObject.Get<ParticleEmitter>() ?? _particles;
        TestStyleWith(_referenceStyle);
    }

    public override void RefreshForStyle(HexStyle showStyle)
    {
        _particles.Simulate(_particles.Lifetime.Max);
        var (color, before) = (showStyle.GetColor(_colorSource), _particles.StartColor);
        _particles.StartColor = _overwriteAlpha && before.IsSingle ? color with { A = before.Color.A } : color;
    }
}
