namespace Vexar.Core.Presentation;

/// <summary>Scales its object to the target, and lifts it so that it rests there.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class TransformScaleAsBoulderTargetMatcher : TransformScaleMatcher
{
    internal Vector3 _posDeltaMult = Vector3.One;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        base.RefreshForTarget(tref, scalingMode, scale);
        Transform.LocalPosition = new Vector3(0, Transform.LocalScale.Y * 0.5f * _posDeltaMult.Y, 0);
    }
}
