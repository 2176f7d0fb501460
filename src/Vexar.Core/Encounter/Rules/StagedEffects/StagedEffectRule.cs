using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>A status effect that builds up in stages and wears off with the clock. Each kind says what a stage does.</summary>
public abstract partial class StagedEffectRule<TRuleModel>
    : PawnRuleController<TRuleModel>,
        IFrameTickingRule,
        IClockTickingRule
    where TRuleModel : StagedPawnRuleModel
{
    protected CancelBundle _cancels = new();

    [ResolveStatic]
    private protected readonly IContentRepo ContentRepo = null!;

    [ResolveStatic]
    private protected readonly IEncounterRerariri EncounterRerariri = null!;

    [ResolveStatic]
    private protected readonly IEncounterClock EncounterClock = null!;

    [ResolveStatic]
    private protected readonly IEncounterWorld EncounterWorld = null!;

    protected StagedEffectRule(IPawnChassis chassis, TRuleModel m)
        : base(chassis, m)
    {
        FxToken = default;
        if (ShowLog)
            Log.Info($"{GetType().Name} @ '{chassis.DebugName}' model: {m}");
        ResolveAssets();
        MakeOverlayMatInstance();
        StageChangeKey = new($"111_{StagedKey.Label}_stage_change");
        AddPowerKey = new($"111_{StagedKey.Label}_add_power");
        ResolveTutorial();
        var keyword = ContentRepo.TryGetTheOnly<ContentKeywordManifest>().HasValOut(out var keywords)
            ? GetStagedKeyword(keywords)
            : default;
        Info = new(StagedKey, keyword, Flags);

        var stats = chassis.Stats;
        stats.Create(StagedKey, GetInitialStagedVal(m));
        if (!stats.Has(FxKey))
            stats.Create(FxKey, GetInitialFxVal(m));
        stats.Create(CanOutKey, GetInitialCanOutVal(m));
        stats.Create(DefenseKey, GetInitialDefenseVal(m));
        stats.Create(InMultKey, GetInitialInMultVal(m));
        stats.Create(OutMultKey, GetInitialOutMultVal(m));
        stats.Create(DecayKey, GetInitialDecayVal(m));
        CountStages(0);

        RegisterImpulses();
        _cancels += stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(ClearStage);
        _cancels += stats.GetChangeEvent(StagedKey).Subscribe(RefreshForChange);
        _cancels += stats.GetChangeEvent(FxKey).Subscribe(RefreshForFxChange);
        _cancels += EncounterWorld.OnEncounterReset.Subscribe(ClearStage);

        if (Value is not { Stage: 0, Progress: <= 0 })
            RefreshMandalaIcon();
    }

    /// <summary>The stage itself; this and the six keys below are the kind's group of stats.</summary>
    public abstract StatKey<StagedStatValue> StagedKey { get; }
    public abstract StatKey<StagedFxStatValue> FxKey { get; }
    public abstract StatKey<PreventionSetStatValue> CanOutKey { get; }
    public abstract StatKey<IntStatValue> DefenseKey { get; }
    public abstract StatKey<MultiplierStatValue> InMultKey { get; }
    public abstract StatKey<MultiplierStatValue> OutMultKey { get; }
    public abstract StatKey<FloatStatValue> DecayKey { get; }

    /// <summary>The defence that joins the clash when the effect is added, and the group that cures it.</summary>
    public abstract ImpulseDefenseType Group { get; }

    /// <summary>Whether the effect counts as good or bad for its pawn; neither by default.</summary>
    public virtual StagedEffectFlags Flags => StagedEffectFlags.None;

    public StagedEffectInfo Info { get; }

    protected StagedStatValue Value
    {
        get => Chassis.Stats.Get(StagedKey, StagedStatValue.Zero);
        private set => Chassis.Stats.Set(StagedKey, value);
    }

    protected int Stage => Value.Stage;

    protected bool IsMoving => !Chassis.Drive.DrivingState.IsAtGoal;

    protected GameConstantsManifest Constants => ContentRepo.GetTheOnly<GameConstantsManifest>();

    /// <summary>
    /// What one tick wears off: the tick's share of the decay time, of the current stage's scale, then times each
    /// pawn-wide decay multiplier in turn (every effect's, then the helpful or the harmful ones'), step by step in
    /// single precision.
    /// </summary>
    private float DecayLoss(StagedStatValue value, float decayTime)
    {
        var loss = EncounterClock.TickFrequency / decayTime * value.GetStageScale();
        loss *= Chassis.Multiplier(StagedStat.AnyStageDecayMulti).Total;
        if (Flags.HasFlag(StagedEffectFlags.Positive))
            loss *= Chassis.Multiplier(StagedStat.PositiveStageDecayMulti).Total;
        if (Flags.HasFlag(StagedEffectFlags.Negative))
            loss *= Chassis.Multiplier(StagedStat.NegativeStageDecayMulti).Total;
        return loss;
    }

    public virtual void FrameTick(float tickScale) { }

    protected abstract StagedStatValue GetInitialStagedVal(TRuleModel m);

    protected virtual StagedFxStatValue GetInitialFxVal(TRuleModel m) => StagedFxStatValue.Empty;

    protected virtual PreventionSetStatValue GetInitialCanOutVal(TRuleModel m) => PreventionSetStatValue.Allowed;

    protected abstract IntStatValue GetInitialDefenseVal(TRuleModel m);

    protected virtual MultiplierStatValue GetInitialInMultVal(TRuleModel m) => MultiplierStatValue.One;

    protected virtual MultiplierStatValue GetInitialOutMultVal(TRuleModel m) => MultiplierStatValue.One;

    protected virtual FloatStatValue GetInitialDecayVal(TRuleModel m) => new(m.DecayTime);

    /// <summary>Runs last as power is added to the effect; no kind needs it yet.</summary>
    protected virtual void HandleAdd(StatStagedAddImpulse imp, IImpulsePipeHandle handle) { }

    public virtual void ClockTick()
    {
        if (!EncounterWorld.AllowPawnAction || !TryGetValue(out var before))
            return;

        var ticked = HandleClockTick(before);

        // The tick may have changed the stored value itself (a death clears it, a conversion may add to it): that
        // change wins over the tick's own answer, so nothing it did is written over.
        var value = Value is var stored && stored != before ? stored : ticked;
        if (value is not { Stage: 0, Progress: <= 0 } && GetDecayTime() is > 0 and var decayTime)
            value = value.GetWithProgressDelta(-DecayLoss(value, decayTime));
        // Written back even when nothing wore off, so what the kind's tick made of the value stays.
        Value = value;
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
        HideAtOnce();
    }

    protected static IEncounterImpulse[] Scaled(IEncounterImpulse[] payload, float scale) =>
        Array.ConvertAll(payload, part => part is IScaledImpulse scaled ? scaled.ScalarMult(scale) : part);

    protected static DeathParams Gib(AppMono<ImpulseFx> effect, AppAudioArray sound) =>
        new(DeathType.Normal, effect.Id, new(Array.ConvertAll(sound.Id, AssetId<ISoundKind>.Of)));

    /// <summary>The seconds in which one stage wears off; with 0 it never does.</summary>
    protected virtual float GetDecayTime() => Chassis.Stats.Get(DecayKey, FloatStatValue.Zero).Total;

    /// <summary>Acts on each tick before the decay; answers the value the decay goes on from.</summary>
    protected virtual StagedStatValue HandleClockTick(StagedStatValue v) => v;

    protected virtual void HandleNewStage(ValChange<int> change)
    {
        if (change.New > change.Old && change.New >= 1 && IsSeen && ShowNewStageFeedback)
            Announce($"{Title} {RomanNumerals.ToRomanNumeral(change.New)}", change.New, StageChangeStyle);
    }

    protected void SpendStage()
    {
        if (Stage > 0)
            Value = Value.GetWithStageDelta(-1);
    }

    protected void SendToSelf(params IEncounterImpulse[] impulses) =>
        EncounterRerariri.Do(EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule), impulses);

    /// <summary>Damage that no attack, defence or luck changes.</summary>
    protected DamageImpulse Damage(float amount, DeathParams death) =>
        new(
            amount,
            StaggerMulti: 0,
            IsScalable: false,
            Group,
            ClashMode.Ignore,
            AttackDefenseClash.Fresh,
            ImpulseCritConfig.Ignored,
            death
        );

    protected string Label(string text) => NodeLabelBuilder.LabelFor(this, text);

    private void ClearStage() => ClearStage(nameof(ClearStage));

    private void ClearStage(string operation)
    {
        if (TryGetValue(out var value, operation: operation))
            Value = value with { Stage = 0, Progress = 0 };
    }

    /// <summary>Reads the stage value, and names the operation and the pawn when the stat is missing.</summary>
    private protected bool TryGetValue(
        out StagedStatValue value,
        string missing = "failed to resolve stat @ '{0}'",
        [CallerMemberName] string operation = ""
    )
    {
        if (Chassis.Stats.Get(StagedKey, out value))
            return true;
        Log.Error($"{GetType().Name}::{operation} @ '{Chassis.DebugName}' " + string.Format(missing, StagedKey));
        return false;
    }

    private void RefreshForChange(ValChange<StagedStatValue> change)
    {
        var (from, to) = (change.Old.Stage, change.New.Stage);
        if (from != to)
        {
            ShowStageChange(isRise: to > from);
            CountStages(to - from);
            HandleNewStage(new(from, to));
            Chassis.Stats.GetEvent(StagedKey, CommonEvent.StageChange).Invoke(new StageChangeParams(Info, from, to));
        }

        if (from > 0 != to > 0)
        {
            Chassis.Stats.GetEvent(StagedKey, CommonEvent.HasStageChange).Invoke(from > 0, to > 0);
            // A reaction above may have changed the value again, so whether it has the effect follows the value now.
            if (Stage < 1)
                HandleHasStageEnd();
            else
                HandleHasStageStart();
        }

        RefreshMandalaIcon();
    }

    private void CountStages(int change)
    {
        if (Flags.HasFlag(StagedEffectFlags.Positive))
            Count(StagedStat.PositiveStageCount);
        if (Flags.HasFlag(StagedEffectFlags.Negative))
            Count(StagedStat.NegativeStageCount);

        void Count(StatKey<int> key)
        {
            if (Chassis.Stats.Get(key, out var count))
                Chassis.Stats.Set(key, count + change);
            else
                Chassis.Stats.Create(key, change);
        }
    }
}
