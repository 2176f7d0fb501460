namespace Vexar.Core.Encounter;

/// <summary>The events that any pawn raises through its stats, each always under the same stat.</summary>
public static class CommonEvent
{
    static CommonEvent() => AllEvents.Registry.Define(typeof(CommonEvent));

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static readonly StatEventKey<HexCastStatValue.CastStartSummary> CastStart = default;

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static readonly StatEventKey<HexCastStatValue.CastEndSummary> CastEnd = default;

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static readonly StatEventKey<HexCastStatValue.CastStartSummary> CastPrimeStart = default;

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static readonly StatEventKey<HexCastStatValue.CastEndSummary> CastPrimeEnd = default;

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static readonly StatEventKey<HexCastStatValue.CastStartSummary> CastMaintainStart = default;

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static readonly StatEventKey<HexCastStatValue.CastEndSummary> CastMaintainEnd = default;

    /// <summary>Raised under <see cref="CommonStat.BoardTransform"/>.</summary>
    public static readonly StatEventKey WalkedOn = default;

    /// <summary>Raised under <see cref="CommonStat.BoardTransform"/>.</summary>
    public static readonly StatChangeKey<BoardChunkId> BoardChunkChanged = default;

    /// <summary>Raised under <see cref="RuntimeStat.MinionCollection"/>.</summary>
    public static readonly StatEventKey<PawnInstanceRef> OnMinionAdded = default;

    /// <summary>Raised under <see cref="RuntimeStat.ManaPool"/>.</summary>
    public static readonly StatEventKey<Id<ManaCrystal>> ManaCollected = default;

    /// <summary>Raised under <see cref="CommonStat.Poise"/>.</summary>
    public static readonly StatEventKey LightStaggered = default;

    /// <summary>Raised under <see cref="CommonStat.Poise"/>.</summary>
    public static readonly StatEventKey HeavyStaggered = default;

    /// <summary>Raised under <see cref="RuntimeStat.ReceivedHitAwareness"/>.</summary>
    public static readonly StatEventKey<ReceivedHitAwarenessStatValue.Hit> Hit = default;

    /// <summary>Raised under <see cref="RuntimeStat.TargetAwareness"/>.</summary>
    public static readonly StatChangeKey<Option<PawnInstanceRef>> TargetChange = default;

    /// <summary>Raised under <see cref="RuntimeStat.TargetAwareness"/>.</summary>
    public static readonly StatChangeKey<TargetAwarenessStatValue.KnownPawn[]> KnownPawnsChange = default;

    /// <summary>Raised under the effect's own stat.</summary>
    public static readonly StatChangeKey<StageChangeParams> StageChange = default;

    /// <summary>Raised under the effect's own stat.</summary>
    public static readonly StatChangeKey<bool> HasStageChange = default;

    /// <summary>Raised under <see cref="CommonStat.Health"/>.</summary>
    public static readonly StatEventKey<HitAnd<AvoidanceQuality>> Dodged = default;

    /// <summary>Raised under <see cref="CommonStat.Health"/>.</summary>
    public static readonly StatEventKey<HitAnd<AvoidanceQuality>> Blocked = default;

    /// <summary>Raised under <see cref="CommonStat.IsAlive"/>.</summary>
    public static readonly StatEventKey<ImpAndContext<ResurrectImpulse>> Resurrected = default;
}
