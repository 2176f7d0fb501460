namespace Vexar.Core.Encounter;

/// <summary>The events that any pawn raises through its stats, each always under the same stat.</summary>
public static class CommonEvent
{
    static CommonEvent() => AllEvents.Registry.Define(typeof(CommonEvent));

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static StatEventKey<HexCastStatValue.CastStartSummary> CastStart { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static StatEventKey<HexCastStatValue.CastEndSummary> CastEnd { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static StatEventKey<HexCastStatValue.CastStartSummary> CastPrimeStart { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static StatEventKey<HexCastStatValue.CastEndSummary> CastPrimeEnd { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static StatEventKey<HexCastStatValue.CastStartSummary> CastMaintainStart { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.HexCast"/>.</summary>
    public static StatEventKey<HexCastStatValue.CastEndSummary> CastMaintainEnd { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.BoardTransform"/>.</summary>
    public static StatEventKey WalkedOn { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.BoardTransform"/>.</summary>
    public static StatChangeKey<BoardChunkId> BoardChunkChanged { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.MinionCollection"/>.</summary>
    public static StatEventKey<PawnInstanceRef> OnMinionAdded { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.ManaPool"/>.</summary>
    public static StatEventKey<Id<ManaCrystal>> ManaCollected { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.Poise"/>.</summary>
    public static StatEventKey LightStaggered { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.Poise"/>.</summary>
    public static StatEventKey HeavyStaggered { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.ReceivedHitAwareness"/>.</summary>
    public static StatEventKey<ReceivedHitAwarenessStatValue.Hit> Hit { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.TargetAwareness"/>.</summary>
    public static StatChangeKey<Option<PawnInstanceRef>> TargetChange { get; private set; }

    /// <summary>Raised under <see cref="RuntimeStat.TargetAwareness"/>.</summary>
    public static StatChangeKey<TargetAwarenessStatValue.KnownPawn[]> KnownPawnsChange { get; private set; }

    /// <summary>Raised under the effect's own stat.</summary>
    public static StatChangeKey<StageChangeParams> StageChange { get; private set; }

    /// <summary>Raised under the effect's own stat.</summary>
    public static StatChangeKey<bool> HasStageChange { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.Health"/>.</summary>
    public static StatEventKey<HitAnd<AvoidanceQuality>> Dodged { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.Health"/>.</summary>
    public static StatEventKey<HitAnd<AvoidanceQuality>> Blocked { get; private set; }

    /// <summary>Raised under <see cref="CommonStat.IsAlive"/>.</summary>
    public static StatEventKey<ImpAndContext<ResurrectImpulse>> Resurrected { get; private set; }
}
