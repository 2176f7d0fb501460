/*
 * Sends the lerped number unscaled to the image's fill amount and reads Value from the same
 * property, so this class keeps no copy of it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates how much of an image is filled.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageFillLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Image _target = null!;

    public override float Value => _target.FillAmount;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.FillAmount = value;
    }
}
