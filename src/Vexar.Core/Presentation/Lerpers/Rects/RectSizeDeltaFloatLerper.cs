/*
 * Scales one number by SizeMultiplier and writes it to both sides of the rectangle.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates the side of a square.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectSizeDeltaFloatLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    public float SizeMultiplier = 1;

    [BakeLocal]
    internal UiTransform _target = null!;

    /// <summary>
    /// Takes the longer side and undoes the multiplier: with 2, a value of 10 is written as 20 and,
    /// with pinned anchors, read back as 10.
    /// </summary>
    public override float Value => _target.Size.Max() / SizeMultiplier;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.SizeDelta = new(SizeMultiplier * value);
    }
}
