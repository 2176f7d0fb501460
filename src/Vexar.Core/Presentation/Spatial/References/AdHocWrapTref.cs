/*
 * Reads the wrapped reference anew on each access and passes the result through the function held
 * for that value. It caches nothing, so movement of the reference shows at the next read. Of the
 * conversions, only those for points use a function, the position one; vectors and directions
 * convert just as the reference does it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Another reference seen through functions. The axes do not follow the modified rotation.</summary>
public sealed class AdHocWrapTref : LiveTref
{
    private readonly ITref _reference;
    /// <summary>
    /// A null function leaves its value as the reference gives it.
    /// </summary>
    private readonly Func<Vector3, Vector3>? _posMod;
    private readonly Func<Quaternion, Quaternion>? _rotMod;
    private readonly Func<Vector3, Vector3>? _rightMod;
    private readonly Func<Vector3, Vector3>? _upMod;
    private readonly Func<Vector3, Vector3>? _forwardMod;
    private readonly Func<Vector3, Vector3>? _scaleMod;

    public AdHocWrapTref(ITref reference, Func<Vector3, Vector3>? posMod)
        : this(reference, posMod, null, null, null, null, null) { }

    public AdHocWrapTref(
        ITref reference,
        Func<Vector3, Vector3>? posMod,
        Func<Quaternion, Quaternion>? rotMod,
        Func<Vector3, Vector3>? rightMod,
        Func<Vector3, Vector3>? upMod,
        Func<Vector3, Vector3>? forwardMod,
        Func<Vector3, Vector3>? scaleMod
    ) =>
        (_reference, _posMod, _rotMod, _rightMod, _upMod, _forwardMod, _scaleMod) = (
            reference,
            posMod,
            rotMod,
            rightMod,
            upMod,
            forwardMod,
            scaleMod
        );

    /// <summary>
    /// The functions have no say in validity, and they still run when values are read from an
    /// invalid reference.
    /// </summary>
    public override bool IsValid => _reference.IsValid;

    public override Vector3 Position => Through(_posMod, _reference.Position);

    public override Quaternion Rotation => Through(_rotMod, _reference.Rotation);

    public override Vector3 Right => Through(_rightMod, _reference.Right);

    public override Vector3 Up => Through(_upMod, _reference.Up);

    public override Vector3 Forward => Through(_forwardMod, _reference.Forward);

    public override Vector3 Scale => Through(_scaleMod, _reference.Scale);

    /// <summary>
    /// Going to world, the reference converts first and the function acts on the result: if the
    /// reference moves points by (1, 0, 0) and the function doubles, (2, 0, 0) becomes (6, 0, 0).
    /// </summary>
    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        conversion switch
        {
            SpaceConversion.PointToWorld => Through(_posMod, _reference.TransformPoint(v)),
            // The function moves the world point before the reference takes it in.
            SpaceConversion.PointToLocal => _reference.InverseTransformPoint(Through(_posMod, v)),
            _ => _reference.Convert(conversion, v),
        };

    private static T Through<T>(Func<T, T>? modify, T value) => modify is null ? value : modify(value);
}
