/*
 * Describes a move by lanes and rows together with two separate hits, one for the charging pawn
 * and one for the pawn it runs into. Each side has its own hit configuration and payload. An empty
 * payload means that side has no collision effect, which the two Has properties report.
 */
namespace Vexar.Core.Encounter;

/// <summary>Charges across the board, with a hit for either party of a collision.</summary>
public record struct BoardChargeImpulse(
    int LaneDelta,
    int RowDelta,
    BoardSpaceMoveType MoveType,
    HitConfig CollisionHitConfigAtSelf,
    IEncounterImpulse[] CollisionPayloadAtSelf,
    HitConfig CollisionHitConfigAtOtherPawn,
    IEncounterImpulse[] CollisionPayloadAtOtherPawn
) : IEncounterImpulse
{
    public IEncounterImpulse[] CollisionPayloadAtSelf
    {
        get => field ?? [];
        set;
    } = CollisionPayloadAtSelf;
    public IEncounterImpulse[] CollisionPayloadAtOtherPawn
    {
        get => field ?? [];
        set;
    } = CollisionPayloadAtOtherPawn;

    /// <summary>
    /// One row forward in RowDelta, with a friendly hit at self, a hostile one at the other pawn,
    /// and nothing in either payload.
    /// </summary>
    public static readonly BoardChargeImpulse Default = new(
        0,
        1,
        BoardSpaceMoveType.Push,
        HitConfig.DefaultFriendly,
        [],
        HitConfig.DefaultHostile,
        []
    );

    /// <summary>
    /// Needs no null check, because the getter never returns null.
    /// </summary>
    public bool HasCollisionAtSelf => CollisionPayloadAtSelf.Length > 0;
    public bool HasCollisionAtOtherPawn => CollisionPayloadAtOtherPawn.Length > 0;

    /// <summary>
    /// With both payloads empty only the move is written, as in "Push l0r1" for the default.
    /// </summary>
    public override string ToString() =>
        $"{MoveType} l{LaneDelta}r{RowDelta}"
        + (HasCollisionAtSelf ? $" toSelf: {CollisionPayloadAtSelf.ToGroceryList()}" : "")
        + (HasCollisionAtOtherPawn ? $" toOtherPawn: {CollisionPayloadAtOtherPawn.ToGroceryList()}" : "");
}
