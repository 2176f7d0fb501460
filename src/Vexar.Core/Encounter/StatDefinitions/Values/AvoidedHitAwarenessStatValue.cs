namespace Vexar.Core.Encounter;

/// <summary>The hits a pawn has avoided. Copies share the list.</summary>
public readonly record struct AvoidedHitAwarenessStatValue(
    List<AvoidedHitAwarenessStatValue.Hit> Hits,
    Option<AvoidedHitAwarenessStatValue.Hit> LastHit,
    Option<AvoidedHitAwarenessStatValue.Hit> BiggestHit
)
{
    /// <summary>An empty record with a list of its own.</summary>
    public static AvoidedHitAwarenessStatValue NoReceivedHits => new([], default, default);

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;

    /// <summary>One hit. The biggest is the one of most effort.</summary>
    public readonly record struct Hit(EncounterHitContext Context, int TickStamp, float Effort)
    {
        public override string ToString() => GetType().FullName!;
    }
}
