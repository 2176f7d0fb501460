namespace Vexar.Core.Presentation;

/// <summary>Carries a place in the interface into the world, one unit before the main camera, where it can be heard.</summary>
public sealed class UiSpaceTref(Transform mainCamT, Transform uiCamT, ITref parentRef, float spaceMulti) : LiveTref
{
    public Transform MainCamT => mainCamT;

    public Transform UiCamT => uiCamT;

    public ITref ChildTref => parentRef;

    public float SpaceMulti => spaceMulti;

    public override bool IsValid => ChildTref.IsValid;

    public override Vector3 Position =>
        MainCamT.PointToWorld((UiCamT.PointToLocal(ChildTref.Position) * SpaceMulti).WithZ(1));

    public override Quaternion Rotation => Quaternion.Between(UiCamT.Forward, ChildTref.Forward);

    public override Vector3 Scale => UiCamT.VectorToLocal(ChildTref.Scale);

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) => UiCamT.Convert(conversion, v);
}
