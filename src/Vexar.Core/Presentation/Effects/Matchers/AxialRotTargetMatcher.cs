namespace Vexar.Core.Presentation;

/// <summary>Copies the target's rotation about some axes only: by default its yaw.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class AxialRotTargetMatcher : TargetMatcherMono
{
    [BakeLocal]
    internal Transform _t = null!;
    internal Vector3 _axis = Vector3.UnitY;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale) =>
        _t.Rotation = Quaternion.FromEuler(_axis * tref.Rotation.Euler);
}
