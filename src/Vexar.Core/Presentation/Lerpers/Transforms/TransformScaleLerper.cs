/*
 * Maps a ratio onto one scale for all three axes, and reads the ratio back from the target.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a uniform scale through a range.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformScaleLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Transform _target = null!;

    internal float _minScale;
    internal float _maxScale = 1;

    /// <summary>
    /// One axis is enough to read, because a refresh writes the same number to all three. In a
    /// range of 1 to 3, a scale of 2 reads as 0.5.
    /// </summary>
    public override float Value => _target.LocalScale.Z.ValueToRatio(_minScale, _maxScale);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.LocalScale = new(value.RatioToValue(_minScale, _maxScale));
    }
}
