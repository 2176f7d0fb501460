namespace Vexar.Core.Presentation;

/// <summary>Carries a place in the interface into the world, one unit before the main camera, where it can be heard.</summary>
public readonly struct UiSpaceTref(Transform mainCamT, Transform uiCamT, ITref parentRef, float spaceMulti) : ITref
{
    public Transform MainCamT { get; } = mainCamT;

    public Transform UiCamT { get; } = uiCamT;

    public ITref ChildTref { get; } = parentRef;

    public float SpaceMulti { get; } = spaceMulti;

    public bool IsValid => ChildTref.IsValid;

    // The depth before the interface camera is dropped: the place always lies one unit before the main camera.
    public Vector3 Position => MainCamT.PointToWorld((UiCamT.PointToLocal(ChildTref.Position) * SpaceMulti).WithZ(1));

    public Quaternion Rotation => Quaternion.Between(UiCamT.Forward, ChildTref.Forward);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Scale => UiCamT.VectorToLocal(ChildTref.Scale);

    public Vector3 TransformVector(Vector3 v) => UiCamT.VectorToWorld(v);

    public Vector3 TransformDirection(Vector3 direction) => UiCamT.DirectionToWorld(direction);

    public Vector3 TransformPoint(Vector3 point) => UiCamT.PointToWorld(point);

    public Vector3 InverseTransformVector(Vector3 v) => UiCamT.VectorToLocal(v);

    public Vector3 InverseTransformDirection(Vector3 direction) => UiCamT.DirectionToLocal(direction);

    public Vector3 InverseTransformPoint(Vector3 point) => UiCamT.PointToLocal(point);

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);
}
