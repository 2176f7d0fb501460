namespace Vexar.Utilities;

/// <summary>A chassis's access to its transform, which reads neutral and ignores writes while the chassis is invalid.</summary>
internal readonly struct ChassisTransform(Transform? transform)
{
    /// <summary>Only the object's own switch counts: a chassis under an inactive parent stays valid.</summary>
    public static ChassisTransform Of(Component chassis, Option<Transform> transform) =>
        new(chassis.Exists() && transform.HasValOut(out var held) && chassis.SceneObject.IsActive ? held : null);

    public bool IsValid => transform is not null;

    public Vector3 Position => transform?.Position ?? Vector3.Zero;

    public Quaternion Rotation => transform?.Rotation ?? Quaternion.Identity;

    public Vector3 Scale => transform?.LocalScale ?? Vector3.One;

    public void SetPosition(Vector3 position, string chassisKind, Component chassis)
    {
        if (transform is null)
            Log.Error($"{chassisKind} {chassis.Name} is invalid, cannot set position");
        else
            transform.Position = position;
    }

    public void SetRotation(Quaternion rotation) => transform?.Rotation = rotation;

    public void SetScale(Vector3 scale) => transform?.LocalScale = scale;
}
