/*
 * Drives only the Y part of the target's local scale and reads its value from there.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates the vertical scale. It overshoots with its curve.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformYScaleLerper : FloatLerper
{
    [BakeLocal]
    internal Transform _target = null!;

    public override float Value => _target.LocalScale.Y;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        // Copies the present scale first, so X and Z survive.
        _target.LocalScale = _target.LocalScale with { Y = value };
    }

    /// <summary>
    /// Does not clamp: from 1 to 2 at 1.1 gives 2.1.
    /// </summary>
    public override float GetLerpedValue(float from, float to, float p) => float.Lerp(from, to, p);
}
