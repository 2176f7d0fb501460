using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>
/// A pawn rule that takes part in hits. Its handlers end with it, and are skipped in what is left of a hit that
/// removed the pawn.
/// </summary>
public abstract class BattleRule<TModel>(IPawnChassis chassis, TModel m) : PawnRuleController<TModel>(chassis, m)
    where TModel : PawnRuleModel
{
    protected CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private bool _isDisposed;

    protected IEncounterRerariri Rerariri => _encounterRerariri;
    protected IEncounterWorld World => _encounterWorld;

    /// <summary>This pawn's stats, even after its chassis has been lent to another.</summary>
    protected StatBlock Stats { get; } = chassis.Stats;

    /// <summary>Any hit or stat change can remove the pawn, so ask again after each.</summary>
    protected bool IsInPlay => !_isDisposed && Chassis.IsValid;
    protected bool IsDead => Stats.Is(CommonStat.IsAlive, Bool.False);
    protected bool IsLocalPlayer => Stats.Is(PlayerStat.IsLocalPlayer, Bool.True);
    protected EncounterTeam OwnTeam => Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
    protected ITref Center => Chassis.Anatomy.CenterOfMass;

    /// <summary>Whether what happens to this pawn now is a fit occasion for a tutorial.</summary>
    protected bool CanTeach => World.AllowPawnAction && Chassis.Mode == PawnMode.Normal && IsLocalPlayer;

    public override void Dispose()
    {
        _isDisposed = true;
        _cancels.Clear();
        base.Dispose();
    }

    protected float Multiplier(StatKey<MultiplierStatValue> key) => Stats.Get(key, MultiplierStatValue.One).Total;

    protected void Watch<T>(StatKey<T> key, Action<ValChange<T>> onChange)
        where T : struct => _cancels += Stats.GetChangeEvent(key).Subscribe(onChange);

    /// <summary>Holds or lifts this rule's one prevention in a stat, if the pawn has that stat.</summary>
    protected void PreventIf(bool isPrevented, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (Stats.Get(key, out var preventions))
            Stats.Set(key, preventions.PreventIf(isPrevented, ref token));
    }

    protected void ApplyAsReceiver<T>(string label, Action<T, IImpulsePipeHandle> apply)
        where T : IEncounterImpulse =>
        _cancels += Rerariri.RegisterApplyAsReceiver<T>(
            ImpulsePriority.FinalUse,
            Label(label),
            Chassis,
            (impulse, handle) =>
            {
                if (IsInPlay)
                    apply(impulse, handle);
            }
        );

    protected void ProcessAsSender<T>(ImpulsePriority priority, string label, Func<T, IEncounterImpulse> process)
        where T : IEncounterImpulse =>
        _cancels += Rerariri.RegisterProcessAsSender(priority, Label(label), Chassis, WhileInPlay(process));

    protected void ProcessAsReceiver<T>(ImpulsePriority priority, string label, Func<T, IEncounterImpulse> process)
        where T : IEncounterImpulse =>
        _cancels += Rerariri.RegisterProcessAsReceiver(priority, Label(label), Chassis, WhileInPlay(process));

    /// <summary>The form for a handler that also reads the impulse's place in the pipe.</summary>
    protected void ProcessAsReceiver<T>(
        ImpulsePriority priority,
        string label,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse =>
        _cancels += Rerariri.RegisterProcessAsReceiver<T>(
            priority,
            Label(label),
            Chassis,
            (impulse, handle) => IsInPlay ? process(impulse, handle) : impulse
        );

    protected void ProcessAsSender<T>(
        ImpulsePriority priority,
        string label,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse =>
        _cancels += Rerariri.RegisterProcessAsSender<T>(
            priority,
            Label(label),
            Chassis,
            (impulse, handle) => IsInPlay ? process(impulse, handle) : impulse
        );

    protected void ProcessSentHits(
        ImpulsePriority priority,
        string label,
        Action<EncounterHit, IHitPipeHandle> process,
        params IEncounterHitFilter[] filters
    ) =>
        _cancels += Rerariri.RegisterHitProcess(
            priority,
            Label(label),
            Chassis.Some(),
            default,
            WhileInPlay(process),
            [.. filters]
        );

    protected void ProcessReceivedHits(
        ImpulsePriority priority,
        string label,
        Action<EncounterHit, IHitPipeHandle> process,
        params IEncounterHitFilter[] filters
    ) =>
        _cancels += Rerariri.RegisterHitProcess(
            priority,
            Label(label),
            default,
            Chassis.Some(),
            WhileInPlay(process),
            [.. filters]
        );

    /// <summary>The form for a process that may hand on another hit.</summary>
    protected void ProcessSentHits(
        ImpulsePriority priority,
        string label,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IEncounterHitFilter[] filters
    ) =>
        _cancels += Rerariri.RegisterHitProcess(
            priority,
            Label(label),
            Chassis.Some(),
            default,
            (hit, handle) => IsInPlay ? process(hit, handle) : hit,
            [.. filters]
        );

    /// <summary>The form for a process that may hand on another hit.</summary>
    protected void ProcessReceivedHits(
        ImpulsePriority priority,
        string label,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IEncounterHitFilter[] filters
    ) =>
        _cancels += Rerariri.RegisterHitProcess(
            priority,
            Label(label),
            default,
            Chassis.Some(),
            (hit, handle) => IsInPlay ? process(hit, handle) : hit,
            [.. filters]
        );

    /// <summary>A context in which the pawn is both sender and receiver.</summary>
    protected EncounterHitContext OwnContext(ImpulseCause cause = ImpulseCause.Rule) =>
        EncounterHitContext.FromAndTo(Chassis, cause);

    /// <summary>Like <see cref="OwnContext"/>, but placed by the pawn's position if it stands on no cell.</summary>
    protected EncounterHitContext PlacedContext(ImpulseCause cause)
    {
        World.BoardSpace.GetBsVals(
            Chassis.Position,
            Stats.Get(CommonStat.BoardTransform),
            out var pos,
            out var face,
            out var chunkId
        );
        return OwnContext(cause) with { OriginBoardPos = pos, BoardFace = face, ChunkId = chunkId };
    }

    /// <summary>Finds the pawn's cell and the chunk that it lies in.</summary>
    protected bool TryGetPlace(out BoardTransformStatValue place, out IBoardChunk chunk)
    {
        chunk = null!;
        return Stats.Get(CommonStat.BoardTransform, out place)
            && World.BoardSpace.TryGetChunk(place.ChunkId, out chunk);
    }

    /// <summary>A log line that names the rule, the operation and the pawn.</summary>
    protected string Line(string text, [CallerMemberName] string operation = "") =>
        $"{GetType().Name}::{operation} @ {Chassis.DebugName} {text}";

    private string Label(string text) => NodeLabelBuilder.LabelFor(this, text);

    private Func<T, IImpulsePipeHandle, IEncounterImpulse> WhileInPlay<T>(Func<T, IEncounterImpulse> process)
        where T : IEncounterImpulse => (impulse, _) => IsInPlay ? process(impulse) : impulse;

    private Func<EncounterHit, IHitPipeHandle, EncounterHit> WhileInPlay(
        Action<EncounterHit, IHitPipeHandle> process
    ) =>
        (hit, handle) =>
        {
            if (IsInPlay)
                process(hit, handle);
            return hit;
        };
}
