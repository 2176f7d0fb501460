namespace Vexar.Core.Encounter;

/// <summary>The hits a pawn has taken. Copies share the list.</summary>
public readonly record struct ReceivedHitAwarenessStatValue(
    List<ReceivedHitAwarenessStatValue.Hit> Hits,
    Option<ReceivedHitAwarenessStatValue.Hit> LastHit,
    Option<ReceivedHitAwarenessStatValue.Hit> BiggestHit
)
{
    /// <summary>
    /// An empty record with a list of its own. Each pawn adds its hits to the list in place, so one list shared by
    /// every pawn would give each the hits of all.
    /// </summary>
    public static ReceivedHitAwarenessStatValue NoReceivedHits => new([], default, default);

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;

    /// <summary>One hit. The biggest is the one of most effort.</summary>
    public readonly record struct Hit(EncounterHitContext Context, int TicksStamp, float Effort)
    {
        public override string ToString() => GetType().FullName!;
    }
}
