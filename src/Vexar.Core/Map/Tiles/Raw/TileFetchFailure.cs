/*
 * Describes a failed pull as an exception whose message joins the tile's id and the cause, and
 * keeps the underlying exceptions for whoever handles it.
 */
namespace Vexar.Core.Map;

/// <summary>Why a tile, or one layer of it, could not be pulled.</summary>
public sealed class TileFetchFailure(
    CanonicalMapTileId canonicalTileId,
    TileFetchFailure.Cause failureCause,
    params IEnumerable<Exception> exceptions
) : VexarException($"{canonicalTileId} failed {failureCause}")
{
    public enum Cause
    {
        Unknown,
        BadTileId,
        InvalidTile,
        UnreadableTex,
        Timeout,
        Exception,
    }

    public CanonicalMapTileId CanonicalTileId { get; } = canonicalTileId;
    public Cause FailureCause { get; } = failureCause;
    public IEnumerable<Exception> Exceptions { get; } = exceptions;

    /// <summary>
    /// Only InvalidTile has its own text for the player; a Timeout, for example, shows the general
    /// pull_fail one.
    /// </summary>
    public override Option<LocId> TryGetLoc() =>
        (FailureCause == Cause.InvalidTile ? "map/error/pull_invalid" : "map/error/pull_fail").ToEngineLocKey().Some();
}
