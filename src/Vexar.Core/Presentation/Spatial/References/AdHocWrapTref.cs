namespace Vexar.Core.Presentation;

/// <summary>Another reference seen through functions. The axes do not follow the modified rotation.</summary>
public sealed class AdHocWrapTref(
    ITref reference,
    Func<Vector3, Vector3>? posMod,
    Func<Quaternion, Quaternion>? rotMod = null,
    Func<Vector3, Vector3>? rightMod = null,
    Func<Vector3, Vector3>? upMod = null,
    Func<Vector3, Vector3>? forwardMod = null,
    Func<Vector3, Vector3>? scaleMod = null
) : LiveTref
{
    public override bool IsValid => reference.IsValid;

    public override Vector3 Position => Through(posMod, reference.Position);

    public override Quaternion Rotation => Through(rotMod, reference.Rotation);

    public override Vector3 Right => Through(rightMod, reference.Right);

    public override Vector3 Up => Through(upMod, reference.Up);

    public override Vector3 Forward => Through(forwardMod, reference.Forward);

    public override Vector3 Scale => Through(scaleMod, reference.Scale);

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        conversion switch
        {
            SpaceConversion.PointToWorld => Through(posMod, reference.TransformPoint(v)),
            SpaceConversion.PointToLocal => reference.InverseTransformPoint(Through(posMod, v)),
            _ => reference.Convert(conversion, v),
        };

    private static T Through<T>(Func<T, T>? modify, T value) => modify is null ? value : modify(value);
}
