namespace Vexar.Core.Presentation;

/// <summary>Lays a transform along the target's length, centred on the middle of it.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class TransformAsBeamTargetMatcher : TargetMatcherMono
{
    [BakeLocal]
    internal Transform _t = null!;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        var half = tref.Scale * 0.5f;
        _t.Position = tref.Position + tref.Rotation * new Vector3(0, 0, half.Z);
        _t.Rotation = tref.Rotation;
        _t.LocalScale = half;
    }
}
