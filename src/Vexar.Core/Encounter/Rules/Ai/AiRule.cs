/*
 * Runs a pawn's intention on two clocks: FrameTick reaches it every frame, while TickAi reaches it
 * only after enough time in which the pawn was free to think. The constructor creates the stats
 * and subscriptions, the first FrameTick calls StartAi, and death and revival call EndAi and
 * StartAi again. SetIntention swaps the intention and resets its counters. ProcessHexIds fills the
 * loadout whose hexes FrameTick then ticks. Subscriptions and hexes are held in _cancels until
 * Dispose.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn act by itself: about once a second, while it is free to, its current intention takes a step.</summary>
public abstract class AiRule<T> : PawnRuleController<T>, IFrameTickingRule
    where T : PawnRuleModel, IAiCoreRuleModel
{
    protected CancelBundle _cancels = new();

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
    /// <summary>
    /// Kept apart from _cancels because it is cleared at each stop of the idle sound and filled
    /// again by StartAi, while _cancels has to outlast a death.
    /// </summary>
    private readonly CancelBundle _idleAudioLoading = new();
    private readonly float _aiTickTime = 1;
    private readonly bool _doAi = true;
    private Option<AudioToken> _idleAudioToken;
    /// <summary>
    /// Grows only while MayThink holds, so it measures free time, not all the time that has passed.
    /// </summary>
    private float _timeSinceLastAiTick;
    private bool _hasStarted;
    private string? _currentIntentionName;
    private float _secondsWithCurrentIntention;

    protected AiRule(IPawnChassis chassis, T m)
        : base(chassis, m)
    {
        var stats = chassis.Stats;
        // The base constructor runs before a derived constructor's body, which can therefore call
        // ProcessHexIds at once; that method gives up when the loadout stat is missing.
        stats.Create(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty);
        stats.Create(RuntimeStat.AuxiliaryLoadout, HexLoadoutStatValue.Empty);
        stats.Create(AiStat.AiEnabled, PreventionSetStatValue.Allowed);
        stats.Create(AiStat.AiCanReposition, PreventionSetStatValue.Allowed);
        stats.Create(CommonStat.CanFace, PreventionSetStatValue.Allowed);
        stats.Create(AiStat.AiPauseTimeMulti, MultiplierStatValue.One);

        // Without a valid id the reference stays null, and the later uses of it are
        // null-conditional, so such a pawn simply has no idle sound.
        if (m.IdleLoopAudioId.IsValid)
            _idleLoopAudio = _assetRepo.Sounds.ByRef.Get(m.IdleLoopAudioId);
        _cancels += stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChange);
        _cancels += _rerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "remembers hostility"),
            default,
            chassis.Some(),
            ApplyHostileHit,
            new HasHostilityFilter(),
            new HasScaleFilter()
        );
    }

    /// <summary>The master switch of the AI's ticks.</summary>
    public bool DoAi => _doAi;

    /// <summary>
    /// Assigning this directly skips the EndAi and StartAi calls and the counter resets that
    /// SetIntention performs.
    /// </summary>
    public Option<IAiIntention> Intention { get; set; }

    /// <summary>
    /// Counts thinking ticks, so it stands still while the pawn casts or is otherwise not free,
    /// unlike SecondsWithCurrentIntention, which grows on every frame.
    /// </summary>
    public int AiTicksWithCurrentIntention { get; private set; }

    /// <summary>The current intention as text, for whoever watches the fight.</summary>
    public string? CurrentIntentionName => _currentIntentionName;

    public float SecondsWithCurrentIntention => _secondsWithCurrentIntention;

    /// <summary>
    /// Also gates the clock: FrameTick adds time only when this is true, so time spent casting or
    /// in a busy transition does not bring the next AI tick closer.
    /// </summary>
    private bool MayThink =>
        Chassis.IsFreeTo(AiStat.AiEnabled)
        && !Chassis.IsDormantCrystal
        && !Chassis.IsKnownDead
        && DoAi
        && !Chassis.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).IsCasting
        && !Chassis.Animator.IsBusyInTransition;

    public void FrameTick(float tickScale)
    {
        _secondsWithCurrentIntention += tickScale;
        // Hexes tick before the MayThink check and regardless of it, so they also advance while
        // the pawn casts or is disabled.
        TickHexes(RuntimeStat.HexLoadout, tickScale);
        TickHexes(RuntimeStat.AuxiliaryLoadout, tickScale);
        // Started here and not in the constructor, so that overrides of StartAi run on a fully
        // constructed object.
        if (!_hasStarted)
            StartAi();
        if (MayThink && (_timeSinceLastAiTick += tickScale) >= _aiTickTime)
            TickAi();
        // Not gated by MayThink: an intention's FrameTick must cope with a pawn that is casting,
        // disabled or dead.
        if (Intention.HasValOut(out var intention))
            intention.FrameTick(tickScale);
    }

    public override void Dispose()
    {
        // Cleared first, so that a change of IsAlive can no longer restart the AI during the rest
        // of the teardown.
        _cancels.Clear();
        _idleLoopAudio?.Dispose();
        StopIdleSound();
        if (Intention.HasValOut(out var intention))
            intention.EndAi();
        Intention = default;
        base.Dispose();
    }

    public virtual bool ShowLog() => false;

    public virtual bool ShowTickLog() => false;

    public void SetIntention(IAiIntention newIntention)
    {
        // A null is logged and refused, and the current intention carries on with its counters
        // untouched.
        if (newIntention is null)
        {
            Log.Error("pawn " + Chassis.LocalizedTitle + " " + GetType().Name + " set null intention");
            return;
        }

        // The old intention ends while it is still the stored one, and the new one is stored
        // before it starts. An intention that switches again inside its own StartAi is therefore
        // ended properly. Passing the current intention again restarts it.
        if (Intention.HasValOut(out var current))
            current.EndAi();
        _currentIntentionName = newIntention.ToString();
        _secondsWithCurrentIntention = 0;
        AiTicksWithCurrentIntention = 0;
        Intention = newIntention.Some();
        newIntention.StartAi();
    }

    /// <summary>Makes the hexes that an AI's model lists and puts them in the pawn's loadout together.</summary>
    public void ProcessHexIds(AiHexEntry[] hexEntries) =>
        ProcessHexIds(hexEntries.Length, i => hexEntries[i].Hex, i => hexEntries[i].Some());

    /// <summary>Makes hexes from their ids alone, each of weight one.</summary>
    public void ProcessHexIds(Id<HexRuleModel>[] hexes) => ProcessHexIds(hexes.Length, i => hexes[i], _ => default);

    protected void Think(string label, PawnThoughtVibe vibe, float intensity) =>
        _rerariri.Order(Chassis, new HaveThoughtImpulse(label, vibe, intensity, IsScalable: false));

    /// <summary>
    /// Runs at the first frame and again at each revival. An override must call the base, because
    /// only this sets _hasStarted; otherwise FrameTick would start the AI on every frame.
    /// </summary>
    public virtual void StartAi()
    {
        _hasStarted = true;
        Think("spawn", PawnThoughtVibe.Spawn, 1);
        // The sum is discarded, so this relies on + adding the subscription to the bundle itself.
        // The sound starts through the callback once the clip is valid.
        _ = _idleAudioLoading + _idleLoopAudio?.RegisterValidChange(PlayIdleSound);
        Chassis.Animator.DoSpawn();
    }

    /// <summary>
    /// Stops the cast, drive and facing by impulse but leaves Intention in place, so after a
    /// revival the same intention goes on being ticked.
    /// </summary>
    public virtual void EndAi()
    {
        _rerariri.Order(Chassis, CastStopImpulse.LocallyAuthorizedDoNotSpend);
        _rerariri.Order(Chassis, DriveStopImpulse.Default);
        _rerariri.Order(Chassis, FaceStopImpulse.Default);
        StopIdleSound();
    }

    public virtual void OnIsAliveChange(bool isAlive)
    {
        if (isAlive)
        {
            StartAi();
            return;
        }

        Think("die", PawnThoughtVibe.Die, 999);
        EndAi();
    }

    /// <summary>
    /// Uses the hit only for the strength of the pain thought and hands the same hit back.
    /// </summary>
    public virtual EncounterHit ApplyHostileHit(EncounterHit hit, IHitPipeHandle handle)
    {
        Think("pain", PawnThoughtVibe.Pain, hit.Scale);
        return hit;
    }

    private void TickAi()
    {
        // Without an intention the time is not reset, so one set later gets its first tick on the
        // next frame in which the pawn may think.
        if (!Intention.HasValOut(out var intention))
            return;

        // Raised before the call, so an intention sees 1 during its first tick.
        AiTicksWithCurrentIntention++;
        intention.TickAi(_timeSinceLastAiTick);
        // Reset to zero, not reduced by the interval: with frames of 0.4 the third reaches 1.2,
        // the intention is told 1.2, and the extra 0.2 is not carried over. Resetting after the
        // call also makes an intention set during it wait a full interval.
        _timeSinceLastAiTick = 0;
    }

    private void ProcessHexIds(int count, Func<int, Id<HexRuleModel>> hexOf, Func<int, Option<AiHexEntry>> entryOf)
    {
        var stats = Chassis.Stats;
        if (!stats.Has(RuntimeStat.HexLoadout))
        {
            Log.Error(
                $"{GetType().Name}::ProcessHexIds "
                    + string.Format(
                        "failed - pawn {0} has no loadout @ '{1}'",
                        Chassis.LocalLabel,
                        RuntimeStat.HexLoadout
                    )
            );
            return;
        }

        var manaProtocol = stats.ManaProtocol;
        // Every hex of one call shares the slot after the ones that were there before it, unless its entry says.
        var nextIndex = stats.Get(RuntimeStat.HexLoadout).Val.Content.Length + 1;
        List<HexLoadoutStatValue.Element> elements = [];
        for (var i = 0; i < count; i++)
        {
            var id = stats.TakeHexId(RuntimeStat.HexLoadout);
            // An unknown id, or a hex that the factory does not make, skips only that hex; the
            // others are still added.
            if (!_contentRepo.TryGetOut(hexOf(i), out var model))
            {
                Log.Error($"{GetType().Name}::ProcessHexIds @ {Chassis.DebugName} names a missing hex @ '{hexOf(i)}'");
                continue;
            }

            var entry = entryOf(i);
            if (
                _hexFactory.Create(Chassis, id, model, HexInstanceConfig.GetBaddy(manaProtocol, entry, i))
                is not { } hex
            )
                continue;

            // Ties the hex to this rule's lifetime, so it survives the pawn's death and is there
            // again after a revival.
            _cancels += new CancelToken(hex.Dispose);
            // With two hexes already in the loadout, nextIndex is 3 for the whole call, and an
            // entry replaces it only if its override flag is set.
            var index = entry.HasValOut(out var e) && e.OverrideAnimIndex ? e.AnimIndexOverride : nextIndex;
            elements.Add(new(hex, index, entry.HasVal ? entry.Val.HexWeightMulti : 1));
        }

        stats.AddHexes(RuntimeStat.HexLoadout, [.. elements]);
    }

    private void TickHexes(StatKey<HexLoadoutStatValue> loadout, float tickScale)
    {
        foreach (var element in Chassis.Stats.Get(loadout, HexLoadoutStatValue.Empty).Content)
            element.HexController.Tick(tickScale);
    }

    private void PlayIdleSound(AudioClip clip)
    {
        // Consumes the earlier token first, so a clip that becomes valid again does not leave two
        // loops playing.
        _idleAudioToken = _idleAudioToken.Consume();
        var channel = _audioMix.GetFxChannel(Chassis);
        _idleAudioToken = _audio
            .Do(new AudioClipRequest(clip, 1, channel, AudioProtocol.Loop, Chassis.Anatomy.CenterOfMass.Some()))
            .Some();
    }

    private void StopIdleSound()
    {
        // The loading subscription goes first, so a clip that arrives late cannot start the loop
        // again after this stop.
        _idleAudioLoading.Clear();
        _idleAudioToken = _idleAudioToken.Consume();
    }
}
