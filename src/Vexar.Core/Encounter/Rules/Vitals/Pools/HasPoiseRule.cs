/*
 * Tracks a pawn's poise and its reactions to losing it. Impulse handlers and FrameTick write the
 * Poise stat, and the watch set up in the constructor leads those writes to OnPoiseChanged, which
 * moves the pawn in its cell, triggers light or heavy staggers and updates the ring. At zero,
 * _isRegeneratingFromZero is set: FrameTick then refills at a pace of its own and ApplyPoiseDamage
 * turns losses away until poise is full. Reactions follow from the write, so a new source of poise
 * change only has to set the stat.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>Wears poise down and refills it. At zero the pawn is knocked back, then immune until its poise is full.</summary>
[BoundToRuleModel(typeof(HasPoiseRuleModel))]
public sealed class HasPoiseRule : PawnRuleController<HasPoiseRuleModel>, IFrameTickingRule, IUniqueRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    /// <summary>
    /// Points regained in one StaggerGraceTime while refilling from zero. The pace ignores the size
    /// of the pool, so a maximum of 60 fills in one grace time and a maximum of 120 in two.
    /// </summary>
    private const float RefillPerGraceTime = 60;
    /// <summary>
    /// A share of maximum poise, which a single drop must exceed to show a light reaction.
    /// </summary>
    private const float LightStaggerShare = 0.1f;

    private static readonly ImpulseFeedbackKey PoiseFeedbackId = new("poise_feedback");

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IDeviceHaptics _deviceHaptics = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    private readonly StatRing _poiseMandalaO;
    private readonly PawnVoice _voice;
    /// <summary>
    /// The part of a point that the last tick could not pay out, as poise is whole. At 0.4 points a
    /// tick, the third tick reaches 1.2, pays 1 and carries 0.2; without it, slow regeneration
    /// would never add a point.
    /// </summary>
    private float _carryOverRegen;
    /// <summary>
    /// True from the moment poise reaches zero until FrameTick finds it full. It selects the refill
    /// pace and makes the pawn immune to poise damage.
    /// </summary>
    private bool _isRegeneratingFromZero;

    public HasPoiseRule(IPawnChassis chassis, HasPoiseRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _voice = new(chassis);
        PoiseStyle = _appResourceRepo.Palette.StatGroupPoise;
        PoiseBlackAndWhiteStyle = new(PoiseStyle.Color, new Color(0.4f, 0.4f, 0.4f, 1), new Color(0.2f, 0.2f, 0.2f, 1));
        PoiseFeedbackStyle = new(
            PoiseStyle,
            Timing.ImpulseFeedbackTextPopUpTime,
            _appResourceRepo.Sprites.IconStatGroupPoise.Id
        );
        _poiseMandalaO = new(chassis.Mandala, "poise")
        {
            Title = "POISE",
            Priority = 5,
            Style = PoiseStyle,
            GreyedStyle = PoiseBlackAndWhiteStyle,
            FlashWhenLow = true,
        };
        // Has to come before the first OnPoiseChanged below, which reads Poise and writes the lean
        // only if PoiseBoardOffset exists.
        CreateStats();
        var initial = _wiring.Stats.Get(CommonStat.Poise, IntWithMaxStatValue.Zero);
        // Old and new are the same, so this sets the lean and the ring without a stagger. A pawn
        // that starts at zero begins its refill here.
        OnPoiseChanged(new(initial, initial));
        _wiring.Watch(CommonStat.Poise, OnPoiseChanged);

        _wiring.ApplyAsReceiver<DamageImpulse>("is staggered by damage", ApplyAsReceiver_Damage);
        _wiring.ApplyAsReceiver<StaggerImpulse>("is staggered by stagger poise", ApplyAsReceiver_Stagger);
        _wiring.ApplyAsReceiver<PoiseBreakImpulse>("is staggered by poise break", ApplyAsReceiver_PoiseBreak);
        _wiring.ProcessAsSender<HealPoiseImpulse>(
            ImpulsePriority.FinalUse,
            "applies heal out multi",
            ProcessAsSender_HealPoise
        );
        _wiring.ApplyAsReceiver<HealPoiseImpulse>("has poise healed", ApplyAsReceiver_HealPoise);
        _wiring.ProcessAsSender<StaggerImpulse>(ImpulsePriority.FinalUse, "delivers poise", ProcessAsSender_Stagger);
        _wiring.ProcessAsSender<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "delivers stagger multi damage",
            ProcessAsSender_Damage
        );
    }

    public HexStyle PoiseStyle { get; }

    /// <summary>The look of the ring while the pawn refills its poise from nothing.</summary>
    public HexStyle PoiseBlackAndWhiteStyle { get; }

    public ImpulseFeedbackStyle PoiseFeedbackStyle { get; }

    public bool ShowLog => false;

    public bool ShowRegenLog => false;

    public bool ShowFrameTickLog => false;

    public void FrameTick(float tickScale)
    {
        if (!TryGetPoise(out var poise))
            return;

        float amount;
        // The regeneration stats and the global multiplier play no part in this branch; the grace
        // time alone sets the pace.
        if (_isRegeneratingFromZero)
            amount =
                tickScale * RefillPerGraceTime / _wiring.Stats.Get(CommonStat.StaggerGraceTime).Val.Total
                + _carryOverRegen;
        else
        {
            // The same multiplier is combined into both the flat and the percent rate. The percent
            // is a share of maximum poise: a flat 2 and 0.05 of 100 make 7 points a second before
            // the global multiplier.
            var multi = _wiring.Stats.Get(CommonStat.PoiseRegenInMulti).Val;
            var flat = _wiring.Stats.Get(CommonStat.PoiseRegenPerSecondFlat).Val.CombineWith(multi);
            var percent = _wiring.Stats.Get(CommonStat.PoiseRegenPerSecondAsPercentOfMax).Val.CombineWith(multi);
            amount =
                _carryOverRegen
                + (flat.Total + percent.Total * poise.Max)
                    * (_config.Get(Configs.GlobalPoiseRegenMultiplier) * tickScale);
        }

        // Splits the amount in two: of 1.2, the 0.2 is kept for the next tick and the 1 is added
        // to poise below.
        _carryOverRegen = amount % 1;
        poise = poise.WithDelta((int)MathF.Floor(amount));
        // Done before the stat is set, so whatever reacts to the full value already finds the pawn
        // out of its refill and the ring no longer grey.
        if (_isRegeneratingFromZero && poise.Percent >= 1)
            EndRegeneratingFromZero();
        _wiring.Stats.Set(CommonStat.Poise, poise);
    }

    public override void Dispose()
    {
        _poiseMandalaO.Hide();
        _wiring.End();
        base.Dispose();
    }

    private void CreateStats()
    {
        // Scales the starting and the maximum poise alike, but each is rounded on its own: 50 of
        // 100 at 1.25 becomes 62 of 125, as 62.5 rounds to the even number.
        var multiplier = _config.Get(Configs.GlobalPoiseMultiplier);
        var regenShare = _contentRepo.GetTheOnly<GameConstantsManifest>().BasePlayerPoiseRegenPercent;
        _wiring.Stats.Create(
            CommonStat.Poise,
            new((int)MathF.Round(M.InitialPoise * multiplier), (int)MathF.Round(M.MaxPoise * multiplier))
        );
        _wiring.Stats.Create(CommonStat.PoiseBoardOffset, BoardOffsetStatValue.Default);
        _wiring.Stats.Create(CommonStat.PoiseRegenPerSecondFlat, FloatStatValue.Zero);
        _wiring.Stats.Create(CommonStat.PoiseRegenPerSecondAsPercentOfMax, new(regenShare));
        _wiring.Stats.Create(CommonStat.PoiseRegenInMulti, MultiplierStatValue.One);
        // FrameTick divides by this, so it must stay above zero.
        _wiring.Stats.Create(CommonStat.StaggerGraceTime, new(3));
        _wiring.Stats.Create(CommonStat.StaggerInMultiWhileMoving, new(2));
        _wiring.Stats.Create(CommonStat.StaggerInMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.StaggerOutMulti, MultiplierStatValue.One);
    }

    /// <summary>
    /// The product is passed on unrounded, so 7 damage at 0.5 costs 3.5 before the receiver's
    /// multipliers.
    /// </summary>
    private void ApplyAsReceiver_Damage(DamageImpulse damage, IImpulsePipeHandle handle) =>
        ApplyPoiseDamage(damage.DamageAmount * damage.StaggerMulti);

    /// <summary>
    /// Rounded down before the receiver's multipliers, unlike damage: 5 at 1.5 counts as 7.
    /// </summary>
    private void ApplyAsReceiver_Stagger(StaggerImpulse stagger, IImpulsePipeHandle handle) =>
        ApplyPoiseDamage((int)MathF.Floor(stagger.StaggerAmount * stagger.StaggerMulti));

    // A break reaches a pawn that is refilling too: its team's pooled poise may have given way.
    private void ApplyAsReceiver_PoiseBreak(PoiseBreakImpulse poiseBreak, IImpulsePipeHandle handle)
    {
        // Bypasses ApplyPoiseDamage with its immunity and multipliers. The write still leads to
        // OnPoiseChanged, where a pawn with poise left suffers a heavy stagger, while one already
        // at zero shows no drop and does not.
        if (TryGetPoise(out var poise))
            _wiring.Stats.Set(CommonStat.Poise, poise with { Current = 0 });
    }

    /// <summary>
    /// The sender's share of the scaling. The receiver's HealPoiseInMulti is applied separately on
    /// arrival, whether or not the heal is scalable.
    /// </summary>
    private IEncounterImpulse ProcessAsSender_HealPoise(HealPoiseImpulse heal) =>
        heal.IsScalable ? heal.ScalarMult(_wiring.Multiplier(CommonStat.HealPoiseOutMulti)) : heal;

    private void ApplyAsReceiver_HealPoise(HealPoiseImpulse heal, IImpulsePipeHandle handle)
    {
        if (!TryGetPoise(out var poise, quoteKey: true))
            return;

        var total = _wiring.Multiplier(CommonStat.HealPoiseInMulti) * heal.HealPoiseAmount;
        switch (heal.Protocol)
        {
            // The amount is in points: 20 with an in-multiplier of 1.5 restores 30.
            case HealPoiseImpulse.HealPoiseProtocol.FlatAmount:
                poise = poise.WithDelta((int)MathF.Round(total));
                break;
            // The amount is a fraction of the maximum: 0.25 at 1.5 on a pool of 80 restores 30.
            case HealPoiseImpulse.HealPoiseProtocol.PercentOfMaxPoise:
                poise = poise.WithDelta((int)MathF.Round(total * poise.Max));
                break;
            // Lifts poise to a level and adds nothing beyond it: 0.5 on a pool of 80 takes 10 up
            // to 40 but leaves 55 alone. The receiver's multiplier is not used here.
            case HealPoiseImpulse.HealPoiseProtocol.UpToPercentOfMaxPoise:
                poise = poise with
                {
                    Current = Math.Max(poise.Current, (int)MathF.Round(heal.HealPoiseAmount * poise.Max)),
                };
                break;
            default:
                Log.Error(
                    Prefix()
                        + string.Format(
                            "failed to handle {0} {1}",
                            nameof(HealPoiseImpulse.HealPoiseProtocol),
                            heal.Protocol
                        )
                );
                break;
        }

        // Filling the pool this way does not itself end a refill from zero; the next FrameTick
        // does, once it sees poise full.
        _wiring.Stats.Set(CommonStat.Poise, poise);
    }

    /// <summary>
    /// Scales the stagger itself, whereas for damage the same stat goes into StaggerMulti and
    /// leaves the damage amount as it was.
    /// </summary>
    private IEncounterImpulse ProcessAsSender_Stagger(StaggerImpulse stagger) =>
        stagger.ScalarMult(_wiring.Multiplier(CommonStat.StaggerOutMulti));

    // The two multipliers' excesses over one add up.
    private IEncounterImpulse ProcessAsSender_Damage(DamageImpulse damage) =>
        damage.WithStaggerMulti(
            MathF.Max(0, _wiring.Multiplier(CommonStat.StaggerOutMulti) - 1 + (damage.StaggerMulti - 1) + 1)
        );

    /// <summary>
    /// Takes the loss before the receiver's multipliers. They are applied first, so the team and
    /// the pawn lose by the same figure.
    /// </summary>
    private void ApplyPoiseDamage(float stagger)
    {
        if (!TryGetPoise(out _) || _isRegeneratingFromZero)
            return;
        // Applies only while the pawn has a drive goal that it has not reached. With the starting
        // stats a stagger of 10 then counts as 20.
        if (_wiring.Stats.Is(RuntimeStat.DriveGoal, Goal.NotReached))
            stagger *= _wiring.Multiplier(CommonStat.StaggerInMultiWhileMoving);
        stagger *= _wiring.Multiplier(CommonStat.StaggerInMulti);
        // A negative figure would add poise below, so nothing at or under zero goes on.
        if (stagger <= 0)
            return;

        // The team's pool is hit before the pawn's own. A pawn with no team, no place or no team
        // entry in its chunk skips this and loses only its own poise.
        if (_wiring.Stats.Get(CommonStat.Team, out var team) && _wiring.TryGetPlace(out _, out var chunk))
            chunk.Teams.TryGet(team).ValOr(null)?.ApplyPoiseDamage(stagger);

        // Read only now: if the team's poise broke, so did this pawn's.
        if (TryGetPoise(out var poise))
            _wiring.Stats.Set(CommonStat.Poise, poise.WithDelta(-(int)MathF.Round(stagger)));
    }

    /// <summary>
    /// Sets the lean first, then the stagger, then the ring. The stagger can run other code that
    /// takes the pawn out of play, so the ring comes last, behind a second check.
    /// </summary>
    private void OnPoiseChanged(ValChange<IntWithMaxStatValue> change)
    {
        // A pawn kept out of sight, as a cut-scene keeps one, neither staggers nor leans, but the ring it already
        // wears follows the change: otherwise the pawn comes back showing poise it no longer has.
        if (!_wiring.IsInPlay)
        {
            if (_poiseMandalaO.IsShown)
                _poiseMandalaO.Show(change.New, change.New.Max >= 1);
            return;
        }

        // The less poise a pawn has, the further back it stands in its cell.
        var poise = change.New;
        if (_wiring.Stats.Has(CommonStat.PoiseBoardOffset))
        {
            // Full poise gives 0.1, half gives -0.15 and none gives -0.4. Poise above its maximum
            // stays at 0.1, and below zero at -0.4.
            var lean = poise.Percent < 0 ? -0.4f : 0.5f * MathF.Min(poise.Percent, 1) - 0.4f;
            _wiring.Stats.Set(CommonStat.PoiseBoardOffset, new(new(0, 0, lean), EncounterSpace.BoardSelf));
        }

        // Only a drop staggers; heals and regeneration pass by. The drop is handed on as a share
        // of the maximum, so 80 to 60 of 100 is 0.2.
        if (change.Old.Current - poise.Current > 0)
            CheckStagger(poise, change.Old.Percent - poise.Percent);

        if (!_wiring.IsInPlay)
            return;
        // With no pool there is nothing to refill, so this returns before the zero test below
        // could start a refill.
        if (poise.Max < 1)
        {
            _poiseMandalaO.Hide();
            return;
        }

        _poiseMandalaO.Show(poise);
        if (poise.Percent <= 0)
            StartRegeneratingFromZero();
    }

    private void CheckStagger(IntWithMaxStatValue poise, float poiseDeltaAsPercent)
    {
        // Only the reaction is skipped: a pawn that cannot be staggered still loses poise and
        // still refills from zero.
        if (!M.CanBeStaggered || _wiring.IsDead)
            return;
        // What counts is where the drop ends, not its size: 5 to 0 is heavy, while 100 to 40 is
        // light.
        if (poise.Current != 0)
            DoLightStagger(poiseDeltaAsPercent);
        else
            DoHeavyStagger();
    }

    /// <summary>
    /// Drops any fraction carried from normal regeneration, so the refill starts from nothing.
    /// </summary>
    private void StartRegeneratingFromZero()
    {
        _poiseMandalaO.SetGreyedOut(true);
        (_carryOverRegen, _isRegeneratingFromZero) = (0, true);
    }

    private void EndRegeneratingFromZero()
    {
        _poiseMandalaO.SetGreyedOut(false);
        (_carryOverRegen, _isRegeneratingFromZero) = (0, false);
    }

    /// <summary>
    /// The compiler fills operation with the caller's name, so the log names the method that needed
    /// poise. It is passed on to Prefix by hand, which would otherwise report TryGetPoise.
    /// </summary>
    private bool TryGetPoise(
        out IntWithMaxStatValue poise,
        bool quoteKey = false,
        [CallerMemberName] string operation = ""
    )
    {
        if (_wiring.Stats.Get(CommonStat.Poise, out poise))
            return true;
        var key = quoteKey ? $"\"{CommonStat.Poise}\"" : $"'{CommonStat.Poise}'";
        Log.Error(Prefix(operation) + "failed to resolve stat @ " + key);
        return false;
    }

    private string Prefix([CallerMemberName] string operation = "") =>
        $"{GetType().Name}::{operation} @ \"{Chassis.DebugName}\" ";

    private void DoLightStagger(float magnitude)
    {
        // Small losses pass without a reaction: 5 of 100 shows nothing, while 20 of 100 does.
        if (magnitude <= LightStaggerShare)
            return;
        Chassis.Animator.DoHitReactLight();
        _wiring.Stats.GetEvent(CommonStat.Poise, CommonEvent.LightStaggered).Invoke();
        _voice.Cry(audio => audio.HitLightAudio);
    }

    private void DoHeavyStagger()
    {
        // Listeners hear of the stagger before anything is shown. One of them may take the pawn
        // out of play, hence the check that follows.
        _wiring.Stats.GetEvent(CommonStat.Poise, CommonEvent.HeavyStaggered).Invoke();
        if (!_wiring.IsInPlay)
            return;

        Chassis.Animator.DoHitReactHeavy();
        if (_wiring.CanTeach)
        {
            _deviceHaptics.Rumble(RumbleType.Light);
            _tutorials.Show(
                new(
                    _contentRepo.GetTheOnly<TutorialManifest>().ZodedodPaybackPoise,
                    TutorialRequest.TutorialStyle.PopUp,
                    TutorialVisibilityProtocol.ShowOncePerCharacter
                )
            );
        }

        // The impulse runs against the pawn's aim, the direction in which a blow from the front
        // would drive it.
        _camImpulses.Do(
            new(
                CommonCameraImpulse.Stagger,
                _wiring.Center,
                -Chassis.Anatomy.AimForward * CommonCameraImpulse.StaggerScale
            )
        );
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackString(PoiseFeedbackId, "Poise Broken", 1, PoiseFeedbackStyle),
            _wiring.Center
        );
        _voice.Cry(audio => audio.HitHeavyAudio);
        _voice.Play(_appResourceRepo.Audio.PoiseStagger);
        // Sends the knock-back as a hit of its own, which pushes the pawn one row and stops its
        // cast. It carries no damage, stagger or poise break, so it does not come back into this
        // rule's own handlers and cost poise again.
        _encounterRerariri.Do(
            _wiring.OwnContext(ImpulseCause.ImportantGameMechanic),
            new EncounterHit(
                HitConfig.DefaultHostile,
                new BoardRowMoveImpulse(1, BoardSpaceMoveType.Push),
                new CastStopImpulse(HexEndProtocol.HostileCancelSpend)
            )
        );
    }
}
