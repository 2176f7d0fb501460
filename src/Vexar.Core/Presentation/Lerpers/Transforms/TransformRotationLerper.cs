namespace Vexar.Core.Presentation;

/// <summary>Animates a local rotation.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformRotationLerper : Lerper<Quaternion>
{
    [BakeLocal]
    internal Transform _target = null!;

    public override Quaternion Value => _target.LocalRotation;

    public override void RefreshForValue(Quaternion value)
    {
        base.RefreshForValue(value);
        _target.LocalRotation = value;
    }

    // Until something has been applied, a glide starts from the all-zero value, which is no rotation at all.
    public override Quaternion GetLerpedValue(Quaternion from, Quaternion to, float p) =>
        from == default ? to : Quaternion.Mix(from, to, p);
}
