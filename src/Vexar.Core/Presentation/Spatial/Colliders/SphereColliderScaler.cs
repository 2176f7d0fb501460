namespace Vexar.Core.Presentation;

/// <summary>Gives a sphere the mean of the scale's axes as its diameter.</summary>
public sealed class SphereColliderScaler : ColliderScaler
{
    internal SphereCollider? _collider;
    internal Vector3 _currentScale;

    public override Vector3 CurrentScale => _currentScale;

    public override void Set(Vector3 scale)
    {
        var mean = (scale.X + scale.Y + scale.Z) / 3;
        _currentScale = new(mean);
        (_collider ??= this.Require<SphereCollider>()).Radius = mean * 0.5f;
    }
}
