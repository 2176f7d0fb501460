/*
 * Holds a pose as plain values. The match methods copy some or all of it from a transform, a
 * reference or an aim state at the moment of the call, so later changes to that source do not show
 * here.
 */
namespace Vexar.Core.Presentation;

/// <summary>A pose that is set directly or copied from something else.</summary>
public sealed class AdHocTref() : SettableTref, IHasPositionAndRotation
{
    public AdHocTref(Transform t)
        : this() => MatchAll(t);

    public override Vector3 Position { get; set; }

    /// <summary>
    /// Scale returns to one, not zero, and IsValid keeps its value.
    /// </summary>
    public void Zero() => (Position, Rotation, Scale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void MatchAll(Transform t) => (Position, Rotation, Scale) = (t.Position, t.Rotation, t.WorldScale);

    public void MatchAll(ITref reference, Vector3 positionOffset = default, Vector3 eulerRotOffset = default)
    {
        MatchPosRot(reference, positionOffset, eulerRotOffset);
        Scale = reference.Scale;
    }

    /// <summary>
    /// The position offset is added as it stands, not turned by the reference's rotation, and Scale
    /// is left alone.
    /// </summary>
    public void MatchPosRot(ITref reference, Vector3 positionOffset = default, Vector3 eulerRotOffset = default) =>
        (Position, Rotation) = (reference.Position + positionOffset, AddEuler(reference.Rotation, eulerRotOffset));

    public void MatchAll(HexAimState aim) => (Position, Rotation, Scale) = (aim.Pos, aim.Rot, aim.Scale);

    public void MatchPosRot(HexAimState aim) => (Position, Rotation) = (aim.Pos, aim.Rot);

    public void MatchPos(HexAimState aim) => Position = aim.Pos;

    public void MatchRot(HexAimState aim) => Rotation = aim.Rot;

    public override string ToString() =>
        (IsValid ? "AdHocTref " : "INVALID AdHocTref ") + $"(pos: {Position}, rot: {Rotation}, scale: {Scale})";
}
