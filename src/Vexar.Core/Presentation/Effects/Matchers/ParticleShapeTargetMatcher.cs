namespace Vexar.Core.Presentation;

/// <summary>Spreads an emitter over the target's extent, and lets a larger target give off more.</summary>
public sealed class ParticleShapeTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal ParticleEmitter _particles = null!;
    internal Vector3 _rotateScaleBy = Vector3.Zero;

    private float? _baseEmit;

    protected override void Refresh(ITref tref)
    {
        _baseEmit ??= _particles.Rate;
        var size = Combine(tref.Scale, _scalingMode, _scale) * 0.5f;
        _particles.ShapeScale = Quaternion.FromEuler(_rotateScaleBy) * size;
        _particles.Rate = _baseEmit.Value * _particles.ShapeScale.Length();
    }
}
