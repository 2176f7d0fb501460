namespace Vexar.Core.Presentation;

/// <summary>Follows the bounds of a skinned mesh: their centre as its position and their half size as its scale.</summary>
public sealed class SkinnedMeshTref(BoneMeshRenderer target) : LiveTref
{
    public override bool IsValid => target.Exists() && target.SceneObject.IsActive;

    public override Vector3 Position => IsValid ? target.Bounds.Center : Vector3.Zero;

    public override Quaternion Rotation => IsValid ? target.Transform.Rotation : Quaternion.Identity;

    public override Vector3 Scale => IsValid ? target.Bounds.HalfSize : Vector3.One;

    public override string ToString() => $"SkinnedMeshTarget: {target.IfExists()?.Name ?? "NULL"}";

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        target.Exists() ? target.Transform.Convert(conversion, v) : v;
}
