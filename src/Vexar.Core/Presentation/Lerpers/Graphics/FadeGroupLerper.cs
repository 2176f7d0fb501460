/*
 * Passes the lerped number straight to the fade group's alpha and reads Value back from there, so
 * a change made to the group elsewhere shows too.
 */
namespace Vexar.Core.Presentation;

/// <summary>Fades everything below a fade group.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class FadeGroupLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal FadeGroup _target = null!;

    public override float Value => _target.Alpha;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.Alpha = value;
    }
}
