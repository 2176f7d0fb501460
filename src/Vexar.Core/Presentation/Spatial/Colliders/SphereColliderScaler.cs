namespace Vexar.Core.Presentation;

/// <summary>Gives a sphere the mean of the scale's axes as its diameter.</summary>
public sealed class SphereColliderScaler : ColliderScaler
{
    internal SphereCollider? _collider;

    public override Vector3 CurrentScale => new(Sphere.Radius * 2);

    private SphereCollider Sphere => _collider ??= this.Require<SphereCollider>();

    public override void Set(Vector3 scale) => Sphere.Radius = scale.Average() / 2;
}
