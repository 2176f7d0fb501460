/*
 * Keeps one lerp handler each for position, rotation and scale, and lets them write the pose
 * inherited from SettableTref. The match methods hand the handlers new targets, Tick advances all
 * three and stores what they return, and FinishLerp sets each to its own target. A value assigned
 * directly to the pose does not reach the handlers, so the next Tick overwrites it with theirs.
 */
namespace Vexar.Core.Presentation;

/// <summary>A pose that moves towards its target as its owner ticks it. Without a curve, a match jumps.</summary>
public sealed class AdHocLerpingTref : SettableTref
{
    private Vector3 _position;

    public AdHocLerpingTref()
    {
        // Each handler gets a mixing function, a callback that writes the pose, and the present
        // value to start from: zero, identity and a scale of one.
        PosLerp = new(Vector3.Mix, new Option<Action<Vector3>>(value => Position = value), Position, false);
        RotLerp = new(Quaternion.Mix, new Option<Action<Quaternion>>(value => Rotation = value), Rotation, false);
        ScaleLerp = new(Vector3.Mix, new Option<Action<Vector3>>(value => Scale = value), Scale, false);
    }

    public override Vector3 Position
    {
        get => _position;
        set => _position = value;
    }

    public LerpHandler<Vector3> PosLerp { get; set; }

    public LerpHandler<Quaternion> RotLerp { get; set; }

    public LerpHandler<Vector3> ScaleLerp { get; set; }

    public void Tick(float tickScale) =>
        (Position, Rotation, Scale) = (PosLerp.Tick(tickScale), RotLerp.Tick(tickScale), ScaleLerp.Tick(tickScale));

    public void FinishLerp()
    {
        PosLerp.Set(PosLerp.To);
        RotLerp.Set(RotLerp.To);
        ScaleLerp.Set(ScaleLerp.To);
    }

    public void Zero(ILerp? lerp = null, AnimProtocol p = AnimProtocol.Skip) => MatchAll(StaticTref.Default, lerp, p);

    public void MatchAll(ITref i, ILerp? lerp = null, AnimProtocol p = AnimProtocol.Skip) =>
        MatchAll(i, Vector3.Zero, Vector3.Zero, lerp, p);

    public void MatchPosRot(ITref i, ILerp? lerp = null, AnimProtocol p = AnimProtocol.Skip) =>
        MatchPosRot(i, Vector3.Zero, Vector3.Zero, lerp, p);

    /// <summary>
    /// Neither offset touches the scale, which goes to its own handler as the reference gives it.
    /// </summary>
    public void MatchAll(
        ITref i,
        Vector3 positionOffset,
        Vector3 eulerRotOffset,
        ILerp? lerp = null,
        AnimProtocol p = AnimProtocol.Skip
    )
    {
        MatchPosRot(i, positionOffset, eulerRotOffset, lerp, p);
        ScaleLerp.Set(i.Scale, lerp.Some(), p);
    }

    /// <summary>
    /// Reads the reference once, so its later movement is not followed. The position offset is not
    /// turned by the reference's rotation: (1, 0, 0) with an offset of (0, 2, 0) makes the target
    /// (1, 2, 0).
    /// </summary>
    public void MatchPosRot(
        ITref i,
        Vector3 positionOffset,
        Vector3 eulerRotOffset,
        ILerp? lerp = null,
        AnimProtocol p = AnimProtocol.Skip
    )
    {
        PosLerp.Set(i.Position + positionOffset, lerp.Some(), p);
        RotLerp.Set(AddEuler(i.Rotation, eulerRotOffset), lerp.Some(), p);
    }

    public void MatchAll(HexAimState i, ILerp? lerp = null, AnimProtocol p = AnimProtocol.Skip)
    {
        MatchPosRot(i, lerp, p);
        ScaleLerp.Set(i.Scale, lerp.Some(), p);
    }

    public void MatchPosRot(HexAimState i, ILerp? lerp = null, AnimProtocol p = AnimProtocol.Skip)
    {
        PosLerp.Set(i.Pos, lerp.Some(), p);
        RotLerp.Set(i.Rot, lerp.Some(), p);
    }

    public override string ToString() => $"AdHocTref (pos: {Position}, rot: {Rotation}, scale: {Scale})";
}
