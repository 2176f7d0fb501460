/*
 * Combines a pierce count with a switch for each kind of obstacle. The switches say what may be
 * pierced, while MaxPierce or HasInfinitePierce says how often.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a delivery may pass through, and how often.</summary>
public record struct DeliveryPierceConfig(
    int MaxPierce,
    bool HasInfinitePierce,
    bool CanPiercePawns,
    bool CanPierceGeometry
)
{
    /// <summary>
    /// Pawns are a permitted kind, but the count is 0 and not infinite.
    /// </summary>
    public static readonly DeliveryPierceConfig Default = new(0, false, true, false);
    public static readonly DeliveryPierceConfig Never = new(0, false, false, false);
    public static readonly DeliveryPierceConfig Infinite = new(0, true, true, true);
    public static readonly DeliveryPierceConfig InfinitePawnsNoGeometry = new(0, true, true, false);

    /// <summary>
    /// Needs both flags: InfinitePawnsNoGeometry gives true here and false for geometry.
    /// </summary>
    public bool HasInfinitePawnPierce => HasInfinitePierce && CanPiercePawns;
    public bool HasInfiniteGeometryPierce => HasInfinitePierce && CanPierceGeometry;

    public override string ToString() =>
        (HasInfinitePierce ? "infinite" : $"max: {MaxPierce}")
        + (CanPiercePawns ? ", CanPiercePawns" : "")
        + (CanPierceGeometry ? ", CanPierceGeometry" : "");
}
