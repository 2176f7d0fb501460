namespace Vexar.Core.Presentation;

/// <summary>Gives a box the scale as its size.</summary>
public sealed class BoxColliderScaler : ColliderScaler
{
    internal BoxCollider? _collider;

    public override Vector3 CurrentScale => Box.Size;

    private BoxCollider Box => _collider ??= this.Require<BoxCollider>();

    public override void Set(Vector3 scale) => Box.Size = scale;
}
