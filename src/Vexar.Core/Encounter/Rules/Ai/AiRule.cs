namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn act by itself: about once a second, while it is free to, its current intention takes a step.</summary>
public abstract class AiRule<T> : PawnRuleController<T>, IFrameTickingRule
    where T : PawnRuleModel, IAiCoreRuleModel
{
    private const float AiTickTime = 1;

    [ResolveStatic]
    private protected readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private protected readonly IEncounterWorld _world = null!;

    [ResolveStatic]
    private protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private protected readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private protected readonly IHexFactory _hexFactory = null!;

    [ResolveStatic]
    private protected readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private protected readonly IAudio _audio = null!;

    private readonly IAssetRef<AudioClip>? _idleLoopAudio;
    private readonly CancelBundle _idleAudioLoading = new();
    private Option<AudioToken> _idleAudioToken;
    private float _timeSinceLastAiTick;
    private bool _hasStarted;

    protected AiRule(IPawnChassis chassis, T m)
        : base(chassis, m)
    {
        var stats = chassis.Stats;
        stats.Create(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty);
        stats.Create(RuntimeStat.AuxiliaryLoadout, HexLoadoutStatValue.Empty);
        stats.Create(AiStat.AiEnabled, PreventionSetStatValue.Allowed);
        stats.Create(AiStat.AiCanReposition, PreventionSetStatValue.Allowed);
        stats.Create(CommonStat.CanFace, PreventionSetStatValue.Allowed);
        stats.Create(AiStat.AiPauseTimeMulti, MultiplierStatValue.One);

        if (m.IdleLoopAudioId.IsValid)
            _idleLoopAudio = _assetRepo.Sounds.ByRef.Get(m.IdleLoopAudioId);
        Cancels += stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChange);
        Cancels += _rerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "remembers hostility"),
            default,
            chassis.Some(),
            ApplyHostileHit,
            new HasHostilityFilter(),
            new HasScaleFilter()
        );
    }

    public Option<IAiIntention> Intention { get; private set; }

    public int AiTicksWithCurrentIntention { get; private set; }

    private bool MayThink =>
        Chassis.IsFreeTo(AiStat.AiEnabled)
        && !Chassis.IsDormantCrystal
        && !Chassis.IsKnownDead
        && !Chassis.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).IsCasting
        && !Chassis.Animator.IsBusyInTransition;

    public void FrameTick(float tickScale)
    {
        TickHexes(RuntimeStat.HexLoadout, tickScale);
        TickHexes(RuntimeStat.AuxiliaryLoadout, tickScale);
        if (!_hasStarted)
            StartAi();
        if (MayThink && (_timeSinceLastAiTick += tickScale) >= AiTickTime)
            TickAi();
        if (Intention.HasValOut(out var intention))
            intention.FrameTick(tickScale);
    }

    public override void Dispose()
    {
        base.Dispose();
        StopIdleSound();
        _idleLoopAudio?.Dispose();
        EndIntention();
    }

    protected void SetIntention(IAiIntention newIntention)
    {
        EndIntention();
        AiTicksWithCurrentIntention = 0;
        Intention = newIntention.Some();
        newIntention.StartAi();
    }

    protected void ProcessHexIds(AiHexEntry[] hexEntries)
    {
        var stats = Chassis.Stats;
        var nextIndex = stats.Get(RuntimeStat.HexLoadout).Val.Content.Length + 1;
        List<HexLoadoutStatValue.Element> elements = [];
        foreach (var (i, entry) in hexEntries.Index())
        {
            if (!_contentRepo.TryGetOut(entry.Hex, out var model))
            {
                Log.Error($"{GetType().Name}::ProcessHexIds @ {Chassis.DebugName} names a missing hex @ '{entry.Hex}'");
                continue;
            }

            var id = stats.TakeHexId(RuntimeStat.HexLoadout);
            if (
                _hexFactory.Create(Chassis, id, model, HexInstanceConfig.GetBaddy(stats.ManaProtocol, entry.Some(), i))
                is not { } hex
            )
                continue;

            Cancels += new CancelToken(hex.Dispose);
            elements.Add(new(hex, entry.OverrideAnimIndex ? entry.AnimIndexOverride : nextIndex, entry.HexWeightMulti));
        }

        stats.AddHexes(RuntimeStat.HexLoadout, [.. elements]);
    }

    protected void Think(string label, PawnThoughtVibe vibe, float intensity) =>
        _rerariri.Order(Chassis, new HaveThoughtImpulse(label, vibe, intensity, IsScalable: false));

    private void StartAi()
    {
        _hasStarted = true;
        Think("spawn", PawnThoughtVibe.Spawn, 1);
        _ = _idleAudioLoading + _idleLoopAudio?.RegisterValidChange(PlayIdleSound);
        Chassis.Animator.DoSpawn();
    }

    private void EndAi()
    {
        _rerariri.Order(Chassis, CastStopImpulse.LocallyAuthorizedDoNotSpend);
        _rerariri.Order(Chassis, DriveStopImpulse.Default);
        _rerariri.Order(Chassis, FaceStopImpulse.Default);
        StopIdleSound();
    }

    private void TickAi()
    {
        if (!Intention.HasValOut(out var intention))
            return;

        AiTicksWithCurrentIntention++;
        intention.TickAi(_timeSinceLastAiTick);
        _timeSinceLastAiTick = 0;
    }

    private void TickHexes(StatKey<HexLoadoutStatValue> loadout, float tickScale)
    {
        foreach (var element in Chassis.Stats.Get(loadout, HexLoadoutStatValue.Empty).Content)
            element.HexController.Tick(tickScale);
    }

    private void EndIntention()
    {
        if (Intention.HasValOut(out var intention))
            intention.EndAi();
        Intention = default;
    }

    private void OnIsAliveChange(bool isAlive)
    {
        if (isAlive)
        {
            StartAi();
            return;
        }

        Think("die", PawnThoughtVibe.Die, 999);
        EndAi();
    }

    private EncounterHit ApplyHostileHit(EncounterHit hit, IHitPipeHandle handle)
    {
        Think("pain", PawnThoughtVibe.Pain, hit.Scale);
        return hit;
    }

    private void PlayIdleSound(AudioClip clip)
    {
        _idleAudioToken.Consume();
        var channel = _audioMix.GetFxChannel(Chassis);
        _idleAudioToken = _audio
            .Do(new AudioClipRequest(clip, 1, channel, AudioProtocol.Loop, Chassis.Anatomy.CenterOfMass.Some()))
            .Some();
    }

    private void StopIdleSound()
    {
        _idleAudioLoading.Clear();
        _idleAudioToken.Consume();
    }
}
