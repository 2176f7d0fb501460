using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>
/// The wiring that many pawn rules share: registrations that end with the rule and are skipped in what is left of a hit
/// that removed the pawn, and the common reads of the pawn. A rule makes one in its constructor from its own bundle and
/// services, and ends it as it is disposed.
/// </summary>
internal sealed class PawnRuleWiring(
    object owner,
    IPawnChassis chassis,
    CancelBundle cancels,
    IEncounterRerariri rerariri,
    IEncounterWorld world
)
{
    private bool _isEnded;

    /// <summary>The pawn's stats, even after its chassis has been lent to another.</summary>
    public StatBlock Stats { get; } = chassis.Stats;

    /// <summary>Any hit or stat change can remove the pawn, so ask again after each.</summary>
    public bool IsInPlay => !_isEnded && chassis.IsValid;
    public bool IsDead => Stats.Is(CommonStat.IsAlive, Bool.False);
    public bool IsLocalPlayer => Stats.Is(PlayerStat.IsLocalPlayer, Bool.True);
    public EncounterTeam OwnTeam => Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
    public ITref Center => chassis.Anatomy.CenterOfMass;

    /// <summary>Whether what happens to this pawn now is a fit occasion for a tutorial.</summary>
    public bool CanTeach => world.AllowPawnAction && chassis.Mode == PawnMode.Normal && IsLocalPlayer;

    /// <summary>Ends every registration made through this wiring, and any other the rule put in its bundle.</summary>
    public void End()
    {
        _isEnded = true;
        cancels.Clear();
    }

    public float Multiplier(StatKey<MultiplierStatValue> key) => Stats.Get(key, MultiplierStatValue.One).Total;

    public void Watch<T>(StatKey<T> key, Action<ValChange<T>> onChange)
        where T : struct => _ = cancels + Stats.GetChangeEvent(key).Subscribe(onChange);

    /// <summary>Holds or lifts the rule's one prevention in a stat, if the pawn has that stat.</summary>
    public void PreventIf(bool isPrevented, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (Stats.Get(key, out var preventions))
            Stats.Set(key, preventions.PreventIf(isPrevented, ref token));
    }

    public void ApplyAsReceiver<T>(string label, Action<T, IImpulsePipeHandle> apply)
        where T : IEncounterImpulse =>
        _ =
            cancels
            + rerariri.RegisterApplyAsReceiver<T>(
                ImpulsePriority.FinalUse,
                Label(label),
                chassis,
                (impulse, handle) =>
                {
                    if (IsInPlay)
                        apply(impulse, handle);
                }
            );

    public void ProcessAsSender<T>(ImpulsePriority priority, string label, Func<T, IEncounterImpulse> process)
        where T : IEncounterImpulse => Process<T>(priority, label, asSender: true, (impulse, _) => process(impulse));

    public void ProcessAsReceiver<T>(ImpulsePriority priority, string label, Func<T, IEncounterImpulse> process)
        where T : IEncounterImpulse => Process<T>(priority, label, asSender: false, (impulse, _) => process(impulse));

    /// <summary>The form for a handler that also reads the impulse's place in the pipe.</summary>
    public void ProcessAsReceiver<T>(
        ImpulsePriority priority,
        string label,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse => Process(priority, label, asSender: false, process);

    public void ProcessAsSender<T>(
        ImpulsePriority priority,
        string label,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse => Process(priority, label, asSender: true, process);

    public void ProcessSentHits(
        ImpulsePriority priority,
        string label,
        Action<EncounterHit, IHitPipeHandle> process,
        params IEncounterHitFilter[] filters
    ) => Hits(priority, label, asSender: true, HandOnTheSame(process), filters);

    public void ProcessReceivedHits(
        ImpulsePriority priority,
        string label,
        Action<EncounterHit, IHitPipeHandle> process,
        params IEncounterHitFilter[] filters
    ) => Hits(priority, label, asSender: false, HandOnTheSame(process), filters);

    /// <summary>The form for a process that may hand on another hit.</summary>
    public void ProcessSentHits(
        ImpulsePriority priority,
        string label,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IEncounterHitFilter[] filters
    ) => Hits(priority, label, asSender: true, process, filters);

    /// <summary>The form for a process that may hand on another hit.</summary>
    public void ProcessReceivedHits(
        ImpulsePriority priority,
        string label,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IEncounterHitFilter[] filters
    ) => Hits(priority, label, asSender: false, process, filters);

    /// <summary>Edits the hits that pass the filters, those the pawn receives first, then those it sends.</summary>
    public void EditHits(
        bool processHitsAsReceiver,
        bool processHitsAsSender,
        IEncounterHitFilter[] filters,
        ImpulsePriority priority,
        string label,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    )
    {
        if (processHitsAsReceiver)
            ProcessReceivedHits(priority, label, process, filters);
        if (processHitsAsSender)
            ProcessSentHits(priority, label, process, filters);
    }

    /// <summary>A context in which the pawn is both sender and receiver.</summary>
    public EncounterHitContext OwnContext(ImpulseCause cause = ImpulseCause.Rule) =>
        EncounterHitContext.FromAndTo(chassis, cause);

    /// <summary>Like <see cref="OwnContext"/>, but placed by the pawn's position if it stands on no cell.</summary>
    public EncounterHitContext PlacedContext(ImpulseCause cause)
    {
        world.BoardSpace.GetBsVals(
            chassis.Position,
            Stats.Get(CommonStat.BoardTransform),
            out var pos,
            out var face,
            out var chunkId
        );
        return OwnContext(cause) with { OriginBoardPos = pos, BoardFace = face, ChunkId = chunkId };
    }

    /// <summary>Finds the pawn's cell and the chunk that it lies in.</summary>
    public bool TryGetPlace(out BoardTransformStatValue place, out IBoardChunk chunk)
    {
        chunk = null!;
        return Stats.Get(CommonStat.BoardTransform, out place)
            && world.BoardSpace.TryGetChunk(place.ChunkId, out chunk);
    }

    /// <summary>A log line that names the rule, the operation and the pawn.</summary>
    public string Line(string text, [CallerMemberName] string operation = "") =>
        $"{owner.GetType().Name}::{operation} @ {chassis.DebugName} {text}";

    private string Label(string text) => NodeLabelBuilder.LabelFor(owner, text);

    /// <summary>Registers a process of the impulses that the pawn sends, or of those it receives, while it is in play.</summary>
    private void Process<T>(
        ImpulsePriority priority,
        string label,
        bool asSender,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse
    {
        var own = chassis.Some();
        _ =
            cancels
            + rerariri.RegisterProcess<T>(
                priority,
                Label(label),
                asSender ? own : default,
                asSender ? default : own,
                (impulse, handle) => IsInPlay ? process(impulse, handle) : impulse
            );
    }

    /// <summary>Registers a process of the hits that the pawn sends, or of those it receives, while it is in play.</summary>
    private void Hits(
        ImpulsePriority priority,
        string label,
        bool asSender,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        IEncounterHitFilter[] filters
    )
    {
        var own = chassis.Some();
        _ =
            cancels
            + rerariri.RegisterHitProcess(
                priority,
                Label(label),
                asSender ? own : default,
                asSender ? default : own,
                (hit, handle) => IsInPlay ? process(hit, handle) : hit,
                [.. filters]
            );
    }

    private static Func<EncounterHit, IHitPipeHandle, EncounterHit> HandOnTheSame(
        Action<EncounterHit, IHitPipeHandle> process
    ) =>
        (hit, handle) =>
        {
            process(hit, handle);
            return hit;
        };
}
