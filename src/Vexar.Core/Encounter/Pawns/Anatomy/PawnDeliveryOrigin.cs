/*
 * Describes a body point as an immutable value, whose position and wobble offsets are changed by
 * making a copy with new values.
 */
namespace Vexar.Core.Encounter;

/// <summary>A point of a body that deliveries leave from.</summary>
public readonly record struct PawnDeliveryOrigin
{
    public static readonly PawnDeliveryOrigin Empty = new(null, StaticTref.Default, Vector3.Zero);

    /// <summary>
    /// A null transform becomes an empty option, so readers of T have to handle its absence.
    /// </summary>
    public PawnDeliveryOrigin(Transform? t, ITref asTref, Vector3 localPos) =>
        (T, AsTref, BaseLocalPos) = (t.SomeNotNull(), asTref, localPos);

    public Option<Transform> T { get; }
    public ITref AsTref { get; }
    public Vector3 BaseLocalPos { get; init; }
    public Vector3 WobbleOffset { get; init; }
    public Vector3 LastAppliedWobbleOffset { get; init; }

    public override string ToString() => GetType().FullName!;
}
