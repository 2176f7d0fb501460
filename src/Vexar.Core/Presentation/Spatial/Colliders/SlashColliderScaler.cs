namespace Vexar.Core.Presentation;

/// <summary>A blade that is as wide as the scale is long.</summary>
public sealed class SlashColliderScaler : ColliderScaler
{
    internal BoxCollider? _collider;
    internal Vector3 _currentScale;

    public override Vector3 CurrentScale => _currentScale;

    public override void Set(Vector3 scale)
    {
        _currentScale = new(scale.Length(), 0.01f, 0.01f);
        (_collider ??= this.Require<BoxCollider>()).Size = _currentScale;
    }
}
