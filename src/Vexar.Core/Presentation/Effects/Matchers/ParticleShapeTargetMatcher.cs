namespace Vexar.Core.Presentation;

/// <summary>Spreads an emitter over the target's extent, and lets a larger target give off more.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class ParticleShapeTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal ParticleEmitter _particles = null!;
    internal Vector3 _rotateScaleBy = Vector3.Zero;

    // The turn of the spread, taken from its angles with each new target.
    private Quaternion _scaleRotationAsQuaternion = Quaternion.Identity;

    private Option<float> _baseEmit;

    protected override bool FitsNewTargetOnlyWhenValid => false;

    protected override void BeforeTarget() => _scaleRotationAsQuaternion = Quaternion.FromEuler(_rotateScaleBy);

    protected override void Refresh(ITref tref)
    {
        if (!_baseEmit.HasValOut(out var baseEmit))
            _baseEmit = (baseEmit = _particles.Rate).Some();
        var size = Combine(tref.Scale, _scalingMode, _scale) * 0.5f;
        _particles.ShapeScale = _scaleRotationAsQuaternion * size;
        _particles.Rate = baseEmit * _particles.ShapeScale.Length();
    }
}
