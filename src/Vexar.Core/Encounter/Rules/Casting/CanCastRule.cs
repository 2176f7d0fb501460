/*
 * Runs a pawn's casting as a small state machine that primes a hex, may maintain it, and then ends
 * it. The constructor creates the stats, then hooks up the animation marks and impulse handlers. A
 * cast request goes through StartCasting, which ends the current cast, primes the new hex and
 * raises the start events; FrameTick then advances whichever phase is running. Steps take the
 * casting value and return a new one, which the caller writes back to the stat. The flag
 * _isEndingPhase is shared with the ending steps and keeps a cast from being started or stopped
 * from inside an end.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using static Vexar.Core.Encounter.HexCastStatValue;

namespace Vexar.Core.Encounter;

/// <summary>
/// Carries a pawn's one cast from the request to its end, in step with the body's animation. The whole state is in
/// <see cref="RuntimeStat.HexCast"/>, where the interface, the AI and other rules watch it.
/// </summary>
[BoundToRuleModel(typeof(CanCastRuleModel))]
public sealed partial class CanCastRule : PawnRuleController<CanCastRuleModel>, IFrameTickingRule, IGizmoDrawingRule
{
    private CancelBundle _cancels = new();

    /// <summary>
    /// Floor for the combined speed multipliers: a total of 0.05, zero or less counts as 0.1, so
    /// slowing effects alone can't bring a prime to a standstill.
    /// </summary>
    private const float SlowestCastSpeed = 0.1f;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private readonly CastingRing _ring;

    public CanCastRule(IPawnChassis chassis, CanCastRuleModel m)
        : base(chassis, m)
    {
        _ring = new CastingRing(chassis.Mandala, _config, _appResourceRepo.Sprites);

        // The stats are created before the handlers below are registered, since those handlers
        // look up HexCast and give up when it is missing.
        Stats.Create(CommonStat.CastSpeedMulti, new MultiplierStatValue(m.CastSpeed));
        Stats.Create(RuntimeStat.HexCast, NotCasting);
        Stats.Create(CommonStat.CanCast, PreventionSetStatValue.Allowed);
        Stats.Create(CommonStat.CastProficiencyMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexCostAdd, new IntStatValue(m.HexCostAdd));
        Stats.Create(CommonStat.HexCostMulti, new MultiplierStatValue(m.HexCostMulti));
        Stats.Create(CommonStat.HexChargePassiveInMulti, new MultiplierStatValue(m.HexChargePassiveInMulti));
        CreatePowerStats();

        var crier = chassis.Animator.AnimEventCrier;
        _cancels += crier.OnPrimePayload.Subscribe(OnChassisAnimPrimePayload);
        _cancels += crier.OnPrimeIntroInit.Subscribe(OnChassisAnimPrimeIntroInit);
        _cancels += crier.OnPrimeOutroExit.Subscribe(OnChassisAnimPrimeOutroExit);
        _cancels += chassis.Animator.OnEmoteIntro.Subscribe(OnChassisAnimEmoteIntro);
        _cancels += Stats.GetChangeEvent(CommonStat.CastSpeedMulti).Subscribe(OnCastSpeedOrAgilityChanged);
        _cancels += Stats.GetChangeEvent(CommonStat.GlobalSpeedMulti).Subscribe(OnCastSpeedOrAgilityChanged);

        Apply<CastOutroImpulse>("outros cast", ApplyAsReceiver_OutroCurrentCast);
        Apply<InterruptImpulse>("gets interrupted", ApplyAsReceiver_Interrupt);
        Apply<CastHexAtIndexImpulse>("starts cast", ApplyAsReceiver_CastHexAtIndex);
        Apply<CastHexRefImpulse>("starts cast", ApplyAsReceiver_CastHexAtRef);
        Apply<CastStopImpulse>("stops cast", ApplyAsReceiver_CastStop);
        _cancels += _encounterRerariri.RegisterHitProcessAsSender(
            ImpulsePriority.ModMult,
            NodeLabelBuilder.LabelFor(this, "applies hex scale"),
            chassis,
            ProcessAsSender_Hit
        );
    }

    private StatBlock Stats => Chassis.Stats;

    public void FrameTick(float tickScale)
    {
        // Sent in every frame, casting or not, as well as on the change events of the two speed
        // stats.
        OnCastSpeedOrAgilityChanged();
        if (!Stats.Get(RuntimeStat.HexCast, out var casting))
        {
            LogError($"could not resolve stat @ \"{RuntimeStat.HexCast}\"");
            return;
        }
        // A casting whose hex can no longer be found is neither advanced nor ended here; it stays
        // in the stat until something replaces it.
        if (!casting.IsCasting || !TryGetHex(casting, out var hex))
            return;

        // Cast speed shortens only the prime. A maintain gets the bare tick scale, so a faster
        // caster doesn't use up its maintained hex sooner.
        if (casting.CurrentState == State.Priming)
            casting = TickPriming(casting, hex, tickScale * GetPrimingSpeed(casting));
        else if (casting.CurrentState == State.Maintaining)
            casting = TickMaintain(casting, hex, tickScale);
        Stats.Set(RuntimeStat.HexCast, casting);
    }

    public void DrawGizmos()
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting) || !casting.IsCasting || !TryGetHex(casting, out var hex))
            return;
        var label = $"{nameof(CanCastRule)} casting {hex.LocalizedTitle}";
        // Without an aim origin of its own, the hex is drawn at the body's main delivery origin;
        // the target sphere is left out when there is no target aim.
        var origin = hex.Aim.OriginAimState.HasValOut(out var from)
            ? from.Pos
            : Chassis.Anatomy.PrimaryDeliveryOriginPosition;
        GizmosMore.DrawLabelledSphere(label, origin, new Color(0.5f, 0.2f, 0.8f), 0.3f);
        if (hex.Aim.TargetAimState.HasValOut(out var to))
            GizmosMore.DrawLabelledSphere($"{label} aim target", to.Pos, new Color(0.8f, 0.2f, 0.2f), 0.3f);
    }

    public override void Dispose()
    {
        // The cast is cancelled while the subscriptions still stand and before the base is
        // disposed, because the cancel still uses the stats, the animator and the ring.
        if (Stats.Get(RuntimeStat.HexCast, out var casting))
            StopCasting(casting, HexEndProtocol.LocalCancel);
        // Repeated here because StopCasting puts the glow away only when it finds a hex to end.
        Chassis.Anatomy.SetEmissionStyle(default);
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Registers a handler for impulses that this pawn receives, and keeps the registration in
    /// _cancels so that Dispose takes it back.
    /// </summary>
    private void Apply<T>(string label, Action<T, IImpulsePipeHandle> apply)
        where T : IEncounterImpulse =>
        _cancels += _encounterRerariri.RegisterApplyAsReceiver<T>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, label),
            Chassis,
            apply
        );

    /// <summary>
    /// The cast stat, the loadout and the hex are looked up in turn; the first one missing is
    /// logged and the current cast goes on undisturbed.
    /// </summary>
    private void ApplyAsReceiver_CastHexAtIndex(CastHexAtIndexImpulse request, IImpulsePipeHandle handle)
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting))
            LogError($"could not resolve stat @ \"{RuntimeStat.HexCast}\" imp: \"{request}\" handle: \"{handle}\"");
        else if (!Stats.Get(request.Loadout, out var loadout))
            LogError($"has no {request.Loadout} stat");
        else if (loadout.TryGetHex(request.LoadoutIndex).IsNoneOut(out var hex))
            LogError($"could not resolve hex @ index {request.LoadoutIndex} from loadout: \"{loadout}\"");
        else
            Stats.Set(RuntimeStat.HexCast, StartCasting(casting, hex, HexEndProtocol.LocalCancel));
    }

    /// <summary>
    /// The reference carries its own loadout key, so no index is needed. A pawn without the cast
    /// stat ignores the request silently, while a missing loadout or hex is logged.
    /// </summary>
    private void ApplyAsReceiver_CastHexAtRef(CastHexRefImpulse request, IImpulsePipeHandle handle)
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting))
            return;
        if (!Stats.Get(request.Hex.LoadoutKey, out var loadout))
            LogError($"has no {request.Hex.LoadoutKey} stat");
        else if (loadout.TryGetHex(request.Hex).IsNoneOut(out var hex))
            LogError($"failed to resolve hex \"{request.Hex}\" from loadout: \"{loadout}\"");
        else
            Stats.Set(RuntimeStat.HexCast, StartCasting(casting, hex, HexEndProtocol.LocalCancel));
    }

    /// <summary>
    /// Returns the casting that the caller must write to the stat, unchanged when the request is
    /// refused. The refusals come before the old cast is ended, so asking for the same hex again,
    /// or asking while prevented, doesn't disturb what is running.
    /// </summary>
    private HexCastStatValue StartCasting(HexCastStatValue casting, IHex newHex, HexEndProtocol oldHexEnd)
    {
        // The hexes are compared rather than their references, as ids repeat from one loadout to the next. A cast
        // asked for while another is ending would end that one again from inside its own end.
        if (_isEndingPhase || (TryGetHex(casting, out var current) && current == newHex))
            return casting;
        // A frozen or otherwise prevented pawn keeps whatever it was doing, and starts nothing new.
        if (!Stats.Get(CommonStat.CanCast, PreventionSetStatValue.Allowed).AsBool)
            return casting;
        if (current is not null)
            casting = OutroOrEndCast(casting, current, oldHexEnd);
        // The old cast is already over at this point, so a new hex that fails to prime doesn't
        // bring it back, and no start event is raised.
        if (!newHex.StartPrime().DidPrime)
            return casting;

        Chassis.Anatomy.SetEmissionStyle(newHex.Style.Now.Some());
        // An instant hex doesn't wait for the payload mark, so its prime can end as soon as the
        // hex is ready. The clash multiplier below only ever slows: skill 30 against difficulty 40
        // gives 0.75, while skill 60 would give 1.5 and is held to 1.
        var isInstant = newHex.CastTime.IsInstantCast;
        // A fresh value: a cast whose hex went missing never ended, and its perfect mark or extra cost must not carry over.
        casting = new HexCastStatValue(newHex.GetRef(Chassis).Some())
        {
            CurrentState = State.Priming,
            IsPendingAnimPayload = !isInstant,
            DifficultyClashCastSpeedMulti = TryGetSkillAgainst(newHex, out var skill)
                ? MathF.Min(1, (float)skill / newHex.Difficulty)
                : 1,
        };
        if (isInstant)
            casting = ApplyIntroInitToCasting(casting);
        var summary = Summarize(newHex);
        HandleAnim_PrimeStart(summary);

        // Written before the events are raised, so that listeners who read the stat find the new
        // cast and can change it.
        Stats.Set(RuntimeStat.HexCast, casting);
        Raise(CommonEvent.CastPrimeStart, summary);
        Raise(CommonEvent.CastStart, summary);
        _ring.RefreshMandalaRingForHex(newHex);

        // What the start's listeners wrote stands.
        return Stats.Get(RuntimeStat.HexCast, NotCasting);
    }

    /// <summary>
    /// Starts the body's prime. An instant hex takes its intro's mark at once, a second time after the start's, and
    /// goes straight on when it may already be released.
    /// </summary>
    private void HandleAnim_PrimeStart(CastStartSummary summary)
    {
        var hex = summary.Hex;
        var isInstant = hex.CastTime.IsInstantCast;
        // Flags from the hex's config and from its usage are joined, so either can add to the
        // animation.
        var animation = hex.Config.AnimType | hex.Usage.AnimationType;
        if (isInstant)
            hex.HandlePrimeIntroInit();
        Chassis.Animator.DoPrimeIntro(animation, summary.Index, isInstant && hex.CanPrimeOutro);
    }

    /// <summary>
    /// The mark is kept on the hex and not in the casting, which comes back unchanged. The check
    /// stops a repeated mark from being applied here twice.
    /// </summary>
    private HexCastStatValue ApplyIntroInitToCasting(HexCastStatValue casting)
    {
        if (TryGetHex(casting, out var hex) && !hex.IsPrimeAnimInitialized)
            hex.HandlePrimeIntroInit();
        return casting;
    }

    // The start of a maintain names the pawn by its title in this line, every other step by its debug name.
    private CastStartSummary Summarize(IHex hex, bool byTitle = false, [CallerMemberName] string operation = "")
    {
        var loadout = Stats.Get(hex.InstanceId.LoadoutKey, HexLoadoutStatValue.Empty);
        // A failed lookup is logged under the name of the calling method, but the summary is still
        // returned, so the start events go out regardless.
        if (loadout.TryGetIndexForHexId(hex.InstanceId).IsNoneOut(out var index))
            LogError($"failed to resolve loadout index for hex \"{hex}\"", operation, byTitle);
        return new(hex, index);
    }

    /// <summary>
    /// The casting holds only a reference, so the hex is looked up afresh at each step and callers
    /// must handle its absence.
    /// </summary>
    private bool TryGetHex(HexCastStatValue casting, [NotNullWhen(true)] out IHex? hex) =>
        Stats.TryGetHex(casting.Subject).HasValOut(out hex);

    /// <summary>
    /// True only when the skill stat exists and the difficulty is above zero, which lets
    /// StartCasting divide by the difficulty. On false, the skill must not be used.
    /// </summary>
    private bool TryGetSkillAgainst(IHex hex, out int skill)
    {
        var hasSkill = Stats.Get(CommonStat.MagicSkill, out var stat);
        skill = stat.Total;
        return hasSkill && hex.Difficulty > 0;
    }

    private MultiplierStatValue Multi(StatKey<MultiplierStatValue> key) => Stats.Get(key, MultiplierStatValue.One);

    private float GetTotalCastSpeed() =>
        MathF.Max(
            Multi(CommonStat.CastSpeedMulti).CombineWith(Multi(CommonStat.GlobalSpeedMulti)).Total,
            SlowestCastSpeed
        );

    /// <summary>
    /// The floor covers only the first factor, so the product may be lower: 0.1 with a clash
    /// multiplier of 0.5 and a config multiplier of 1 gives 0.05. Any pawn but the local player
    /// takes the baddy multiplier. The animator gets only the first factor.
    /// </summary>
    private float GetPrimingSpeed(HexCastStatValue casting) =>
        GetTotalCastSpeed()
        * casting.DifficultyClashCastSpeedMulti
        * _config.Get(
            Stats.Is(PlayerStat.IsLocalPlayer, Bool.True)
                ? Configs.PlayerCastSpeedMultiplier
                : Configs.BaddyCastSpeedMultiplier
        );

    private void OnCastSpeedOrAgilityChanged() =>
        Chassis.Animator.Set(AnimParam.CastSpeed, GetTotalCastSpeed(), AnimLogProtocol.LogIfMissing);

    /// <summary>Turns the body's aim towards the pawn's target, as far as the hex's usage allows.</summary>
    private void RefreshAim(IHex hex)
    {
        // With no target found, the direction stays straight ahead, so both angles come out as
        // zero and the body's aim is levelled.
        var delta = Vector3.Forward;
        var isSameLane = true;
        var awareness = Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty);
        if (_encounterWorld.Pawns.TryGet(awareness.Target, out var target))
        {
            // Measured from the hex's aim origin to the target's centre of mass, then turned into
            // the body's own space, as the angles are set relative to the body.
            delta = target.Anatomy.CenterOfMass.Position - hex.Aim.OriginT.Position;
            if (Chassis.Anatomy.T.HasValOut(out var body))
                delta = body.VectorToLocal(delta);
            // Lanes are compared only when both pawns have a board position; otherwise they count
            // as sharing one.
            if (
                Stats.Get(CommonStat.BoardTransform, out var own)
                && target.Stats.Get(CommonStat.BoardTransform, out var theirs)
            )
                isSameLane = own.Pos.Lane == theirs.Pos.Lane;
        }

        var usage = hex.Usage;
        var yaws =
            (hex.IsPriming && usage.RotateYawToAimDuringPriming)
            || (hex.IsMaintaining && usage.RotateYawToAimDuringMaintain);
        var pitches =
            (hex.IsPriming && usage.RotatePitchToAimDuringPriming)
            || (hex.IsMaintaining && usage.RotatePitchToAimDuringMaintain);
        // Dropping the sideways part leaves the up and down angle alone: one ahead and one below
        // is 45 degrees. A body that can't yaw doesn't pitch for a target in another lane, as it
        // would tilt without facing it.
        var pitch =
            pitches && (yaws || isSameLane) ? Vector3.SignedAngle(Vector3.Forward, delta.WithX(0), Vector3.Right) : 0;
        var yaw = yaws ? Vector3.SignedAngle(Vector3.Forward, delta.Flat(), Vector3.Up) : 0;
        Chassis.Anatomy.SetAimRotLocal(Quaternion.FromEuler(pitch, yaw, 0));
    }

    /// <summary>
    /// The events belong to the HexCast stat, so listeners subscribe there and not on this rule.
    /// </summary>
    private void Raise<T>(StatEventKey<T> castEvent, T summary) =>
        Stats.GetEvent(RuntimeStat.HexCast, castEvent).Invoke(summary);

    /// <summary>
    /// The compiler fills in the caller's name unless one is passed; Summarize passes on its own
    /// caller's, so the log names the step that failed.
    /// </summary>
    private void LogError(string detail, [CallerMemberName] string operation = "", bool byTitle = false) =>
        Log.Error(
            $"{nameof(CanCastRule)}::{operation} @ \"{(byTitle ? Chassis.LocalizedTitle : Chassis.DebugName)}\" {detail}"
        );
}
