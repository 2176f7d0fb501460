namespace Vexar.Core.Flows;

/// <summary>
/// Decides when the map asks for the name of the player's place: at the first move, then after a walk of more than
/// 100 m, at most once every 5 s, and never while an answer is awaited. A lookup that failed is never answered, so
/// none is asked for again until the map opens anew.
/// </summary>
internal sealed class PlaceNameLookupGate
{
    public const float LeastWait = 5;
    public const float LeastMoveKm = 0.1f;

    public float TimeSinceLastLookup { get; private set; }
    public bool NeedsLookup { get; private set; }
    public bool IsPendingResponse { get; private set; }
    public Option<Coordinate> LastLookupCoord { get; private set; }

    /// <summary>Forgets everything, so that the first move asks at once.</summary>
    public void Reset() =>
        (TimeSinceLastLookup, NeedsLookup, IsPendingResponse, LastLookupCoord) = (1000, false, false, default);

    public void Tick(float deltaTime) => TimeSinceLastLookup += deltaTime;

    /// <summary>Whether a move to this place starts a lookup now. A lookup that is due but early waits for a later move.</summary>
    public bool TryStart(Coordinate to)
    {
        if (IsPendingResponse)
            return false;
        if (!NeedsLookup && LastLookupCoord.HasValOut(out var last) && last.DistanceOnGlobe(to) <= LeastMoveKm)
            return false;
        NeedsLookup = true;
        if (TimeSinceLastLookup < LeastWait)
            return false;
        (LastLookupCoord, TimeSinceLastLookup, NeedsLookup, IsPendingResponse) = (to.Some(), 0, false, true);
        return true;
    }

    public void Answered() => (IsPendingResponse, TimeSinceLastLookup) = (false, 0);
}
