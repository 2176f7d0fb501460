/*
 * Lets a caller choose a conversion as a value and apply it to either a Transform or an ITref.
 * Both overloads map the same six members, so a new member needs an arm in each.
 */
namespace Vexar.Utilities;

/// <summary>The six conversions between world space and the space of a transform or reference.</summary>
public enum SpaceConversion
{
    VectorToWorld,
    DirectionToWorld,
    PointToWorld,
    VectorToLocal,
    DirectionToLocal,
    PointToLocal,
}

/// <summary>Carries out a <see cref="SpaceConversion"/>.</summary>
public static class SpaceConversionMore
{
    /// <summary>
    /// The last arm takes PointToLocal and also any undefined number, so a member without its own
    /// arm is converted as a point rather than throwing.
    /// </summary>
    public static Vector3 Convert(this Transform space, SpaceConversion conversion, Vector3 v) =>
        conversion switch
        {
            SpaceConversion.VectorToWorld => space.VectorToWorld(v),
            SpaceConversion.DirectionToWorld => space.DirectionToWorld(v),
            SpaceConversion.PointToWorld => space.PointToWorld(v),
            SpaceConversion.VectorToLocal => space.VectorToLocal(v),
            SpaceConversion.DirectionToLocal => space.DirectionToLocal(v),
            _ => space.PointToLocal(v),
        };

    /// <summary>
    /// For a LiveTref this leads back to its own Convert, so a Convert that passed its own
    /// reference here would never end.
    /// </summary>
    public static Vector3 Convert(this ITref space, SpaceConversion conversion, Vector3 v) =>
        conversion switch
        {
            SpaceConversion.VectorToWorld => space.TransformVector(v),
            SpaceConversion.DirectionToWorld => space.TransformDirection(v),
            SpaceConversion.PointToWorld => space.TransformPoint(v),
            SpaceConversion.VectorToLocal => space.InverseTransformVector(v),
            SpaceConversion.DirectionToLocal => space.InverseTransformDirection(v),
            _ => space.InverseTransformPoint(v),
        };
}
