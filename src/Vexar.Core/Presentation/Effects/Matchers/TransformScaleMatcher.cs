namespace Vexar.Core.Presentation;

/// <summary>Scales its object to the target, keeping the proportions that it was authored with.</summary>
public class TransformScaleMatcher : TargetMatcherMono
{
    public enum Protocol
    {
        UseTargetScaleMaxAsSolidVector,
        UseTargetScaleDirectly,
    }

    internal Protocol _protocol = Protocol.UseTargetScaleMaxAsSolidVector;
    internal Vector3 _refScale = Vector3.One;
    internal Vector3 _scaleMult = Vector3.One;
    internal bool _isRefScaleManuallySet = false;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        var size = _protocol switch
        {
            Protocol.UseTargetScaleMaxAsSolidVector => new Vector3(tref.Scale.Max()),
            Protocol.UseTargetScaleDirectly => tref.Scale,
            _ => throw new UnhandledCaseException<Protocol>(_protocol),
        };
        Transform.LocalScale = _scaleMult * Combine(size, scalingMode, scale) * _refScale / _refScale.Max();
    }

    public override void Bake()
    {
        if (!_isRefScaleManuallySet)
            _refScale = Transform.WorldScale * (SceneObject.Get<ParticleEmitter>()?.ShapeScale ?? Vector3.One);
    }
}
