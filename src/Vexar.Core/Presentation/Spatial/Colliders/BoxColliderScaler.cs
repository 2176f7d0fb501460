namespace Vexar.Core.Presentation;

/// <summary>Gives a box the scale as its size.</summary>
public class BoxColliderScaler : ColliderScaler
{
    internal BoxCollider? _collider;

    public override Vector3 CurrentScale => Box.Size;

    private BoxCollider Box => _collider ??= this.Require<BoxCollider>();

    public override void Set(Vector3 scale) => Box.Size = scale;
}

/// <summary>A slim box that reaches forward as far as the scale is long.</summary>
public sealed class MeleeColliderScaler : BoxColliderScaler
{
    public override void Set(Vector3 scale) => base.Set(new(1 / 3f, 1 / 3f, scale.Length()));
}

/// <summary>A blade that is as wide as the scale is long.</summary>
public sealed class SlashColliderScaler : BoxColliderScaler
{
    public override void Set(Vector3 scale) => base.Set(new(scale.Length(), 0.01f, 0.01f));
}
