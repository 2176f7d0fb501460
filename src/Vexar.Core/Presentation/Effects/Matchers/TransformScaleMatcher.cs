/*
 * Turns the target's scale into a size by the chosen protocol, combines it with the effect's
 * scale, and applies it in the proportions of a reference scale. Bake measures that reference from
 * the object unless it was set by hand.
 */
namespace Vexar.Core.Presentation;

/// <summary>Scales its object to the target, keeping the proportions that it was authored with.</summary>
public class TransformScaleMatcher : TargetMatcherMono
{
    public enum Protocol
    {
        /// <summary>
        /// A target scale of (1, 2, 3) counts as (3, 3, 3), so its proportions do not distort the
        /// object.
        /// </summary>
        UseTargetScaleMaxAsSolidVector = 0,
        UseTargetScaleDirectly = 1,
    }

    internal Protocol _protocol = Protocol.UseTargetScaleMaxAsSolidVector;
    internal Vector3 _refScale = Vector3.One;
    internal Vector3 _scaleMult = Vector3.One;
    internal bool _isRefScaleManuallySet = false;

    // What the last call asked for, to look at a running effect.
    internal Vector3 _lastTrefScale;
    internal Vector3 _lastSize;
    internal float _lastScale;
    internal ScalingMode _lastScalingMode;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        var size = _protocol switch
        {
            Protocol.UseTargetScaleMaxAsSolidVector => new Vector3(tref.Scale.Max()),
            Protocol.UseTargetScaleDirectly => tref.Scale,
            _ => throw new UnhandledCaseException<Protocol>(_protocol),
        };
        var combined = Combine(size, scalingMode, scale);
        (_lastTrefScale, _lastSize, _lastScale, _lastScalingMode) = (tref.Scale, combined, scale, scalingMode);
        // Dividing by the largest side makes that side match the combined size: a reference of (1,
        // 2, 4) with a size of 3 gives (0.75, 1.5, 3).
        Transform.LocalScale = _scaleMult * combined * _refScale / _refScale.Max();
    }

    public override void Bake()
    {
        // Without an emitter the world scale alone is the reference.
        if (!_isRefScaleManuallySet)
            _refScale = Transform.WorldScale * (SceneObject.Get<ParticleEmitter>()?.ShapeScale ?? Vector3.One);
    }
}
