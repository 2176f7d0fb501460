/*
 * Aims a hex at its own caster, by handing the sender to the base class, which has
 * PawnOriginResolver work out the place. As a sender is always picked, the aim can fail only on a
 * point kind that the resolver cannot handle.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lands on the caster.</summary>
[SerializationRequiresSpecifiedType]
public sealed class AtSenderOrigin : PawnHexOrigin
{
    public AtSenderOrigin() { }

    public AtSenderOrigin(
        OriginFromPawnType originFromPawn,
        bool flooredPos,
        Vector3 posOffset,
        EncounterSpace posOffsetSpace,
        Vector3 eulerRotOffset
    )
        : base(originFromPawn, flooredPos, posOffset, posOffsetSpace, eulerRotOffset) { }

    [ToolTip("(non-board only) the reference node to use")]
    public override OriginFromPawnType OriginFromPawn
    {
        get => base.OriginFromPawn;
        set => base.OriginFromPawn = value;
    }

    /// <summary>
    /// These ready-made solvers are shared and can still be written to: setting a property on one
    /// would change the aim of every hex that uses it.
    /// </summary>
    public static readonly AtSenderOrigin BoardSpace = new();
    public static readonly AtSenderOrigin PrimaryDeliveryOrigin = new()
    {
        OriginFromPawn = OriginFromPawnType.PrimaryDeliveryOrigin,
    };
    public static readonly AtSenderOrigin BoardSpacePlus10Forward = TenAheadOf(OriginFromPawnType.BoardPos);
    public static readonly AtSenderOrigin PrimaryDeliveryOriginPlus10Forward = TenAheadOf(
        OriginFromPawnType.PrimaryDeliveryOrigin
    );

    public override string ToString() =>
        $"{nameof(AtSenderOrigin)} origin: {OriginFromPawn}"
        + (DiffersFromZero(PosOffset) ? $" offset: {PosOffset} space: {PosOffsetSpace}" : "");

    protected override Option<IPawnChassis> PickPawn(ResolveAimContext c) => c.Sender.Some();

    /// <summary>
    /// The offset is in the sender's board space, so it follows the facing of the caster's row and
    /// not where the caster looks. For a caster on no chunk the resolver drops it.
    /// </summary>
    private static AtSenderOrigin TenAheadOf(OriginFromPawnType point) =>
        new()
        {
            OriginFromPawn = point,
            PosOffset = new(0, 0, 10),
            PosOffsetSpace = EncounterSpace.BoardSelf,
        };
}
