namespace Vexar.Core.Encounter;

/// <summary>Wears poise down and refills it. At zero the pawn is knocked back, then immune until its poise is full.</summary>
[BoundToRuleModel(typeof(HasPoiseRuleModel))]
public sealed class HasPoiseRule : BattleRule<HasPoiseRuleModel>, IFrameTickingRule, IUniqueRule
{
    private const float RefillPerGraceTime = 60;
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

    private readonly StatRing _ring;
    private readonly PoolRegeneration _regeneration;
    private readonly PawnVoice _voice;

    public HasPoiseRule(IPawnChassis chassis, HasPoiseRuleModel m)
        : base(chassis, m)
    {
        _voice = new(chassis);
        _ring = new(chassis.Mandala, "poise")
        {
            Title = "POISE",
            Priority = 5,
            Style = _appResourceRepo.Palette.StatGroupPoise,
            FlashWhenLow = true,
        };
        _regeneration = new(
            Stats,
            _ring,
            CommonStat.PoiseRegenPerSecondFlat,
            CommonStat.PoiseRegenPerSecondAsPercentOfMax,
            CommonStat.PoiseRegenInMulti
        );
        CreateStats();
        OnPoiseChanged(new(Poise));
        Watch(CommonStat.Poise, OnPoiseChanged);

        ApplyAsReceiver<DamageImpulse>(
            "is staggered by damage",
            (damage, _) => ApplyPoiseDamage(damage.DamageAmount * damage.StaggerMulti)
        );
        ApplyAsReceiver<StaggerImpulse>(
            "is staggered by stagger poise",
            (stagger, _) => ApplyPoiseDamage(MathF.Floor(stagger.StaggerAmount * stagger.StaggerMulti))
        );
        ApplyAsReceiver<PoiseBreakImpulse>("is staggered by poise break", (_, _) => Poise = Poise with { Current = 0 });
        ProcessAsSender<HealPoiseImpulse>(
            ImpulsePriority.FinalUse,
            "applies heal out multi",
            heal => heal.IsScalable ? heal.ScalarMult(Multiplier(CommonStat.HealPoiseOutMulti)) : heal
        );
        ApplyAsReceiver<HealPoiseImpulse>(
            "has poise healed",
            (heal, _) => Poise = Poise.Healed(heal, Multiplier(CommonStat.HealPoiseInMulti))
        );
        ProcessAsSender<StaggerImpulse>(
            ImpulsePriority.FinalUse,
            "delivers poise",
            stagger => stagger.ScalarMult(Multiplier(CommonStat.StaggerOutMulti))
        );
        ProcessAsSender<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "delivers stagger multi damage",
            damage =>
                damage.WithStaggerMulti(MathF.Max(0, Multiplier(CommonStat.StaggerOutMulti) - 1 + damage.StaggerMulti))
        );
    }

    private IntWithMaxStatValue Poise
    {
        get => Stats.Get(CommonStat.Poise, IntWithMaxStatValue.Zero);
        set => Stats.Set(CommonStat.Poise, value);
    }

    public void FrameTick(float tickScale)
    {
        var amount = _regeneration.IsFromZero
            ? tickScale * RefillPerGraceTime / Stats.Get(CommonStat.StaggerGraceTime, FloatStatValue.One).Total
            : _regeneration.PerSecond(Poise.Max) * (_config.Get(Configs.GlobalPoiseRegenMultiplier) * tickScale);
        var poise = _regeneration.Add(Poise, amount);
        if (_regeneration.IsFromZero && poise.Percent >= 1)
            _regeneration.IsFromZero = false;
        Poise = poise;
    }

    public override void Dispose()
    {
        _ring.Hide();
        base.Dispose();
    }

    private void CreateStats()
    {
        var multiplier = _config.Get(Configs.GlobalPoiseMultiplier);
        var regenShare = _contentRepo.GetTheOnly<GameConstantsManifest>().BasePlayerPoiseRegenPercent;
        Stats.Create(
            CommonStat.Poise,
            new((int)MathF.Round(M.InitialPoise * multiplier), (int)MathF.Round(M.MaxPoise * multiplier))
        );
        Stats.Create(CommonStat.PoiseBoardOffset, BoardOffsetStatValue.Default);
        Stats.Create(CommonStat.PoiseRegenPerSecondFlat, FloatStatValue.Zero);
        Stats.Create(CommonStat.PoiseRegenPerSecondAsPercentOfMax, new(regenShare));
        Stats.Create(CommonStat.PoiseRegenInMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.StaggerGraceTime, new(3));
        Stats.Create(CommonStat.StaggerInMultiWhileMoving, new(2));
        Stats.Create(CommonStat.StaggerInMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.StaggerOutMulti, MultiplierStatValue.One);
    }

    private void ApplyPoiseDamage(float stagger)
    {
        if (_regeneration.IsFromZero)
            return;
        if (Stats.Is(RuntimeStat.DriveGoal, Goal.NotReached))
            stagger *= Multiplier(CommonStat.StaggerInMultiWhileMoving);
        stagger *= Multiplier(CommonStat.StaggerInMulti);
        if (stagger <= 0)
            return;

        if (Stats.Get(CommonStat.Team, out var team) && TryGetPlace(out _, out var chunk))
            chunk.Teams.TryGet(team).ValOr(null)?.ApplyPoiseDamage(stagger);

        // Read only now: if the team's poise broke, so did this pawn's.
        Poise = Poise.WithDelta(-(int)MathF.Round(stagger));
    }

    private void OnPoiseChanged(ValChange<IntWithMaxStatValue> change)
    {
        // A pawn kept out of sight, as a cut-scene keeps one, neither staggers nor leans, but the ring it already
        // wears follows the change: otherwise the pawn comes back showing poise it no longer has.
        if (!IsInPlay)
        {
            if (_ring.IsShown)
                _ring.Show(change.New, change.New.Max >= 1);
            return;
        }

        // The less poise a pawn has, the further back it stands in its cell.
        var poise = change.New;
        var lean = 0.5f * poise.Percent.SafeClamp01() - 0.4f;
        Stats.Set(CommonStat.PoiseBoardOffset, new(new(0, 0, lean), EncounterSpace.BoardSelf));

        if (poise.Current < change.Old.Current && M.CanBeStaggered && !IsDead)
        {
            if (poise.Current == 0)
                DoHeavyStagger();
            else if (change.Old.Percent - poise.Percent > LightStaggerShare)
                DoLightStagger();
        }

        if (!IsInPlay)
            return;
        _ring.Show(Poise, poise.Max >= 1);
        if (poise is { Max: >= 1, Percent: <= 0 })
            _regeneration.IsFromZero = true;
    }

    private void DoLightStagger()
    {
        Chassis.Animator.DoHitReactLight();
        Stats.GetEvent(CommonStat.Poise, CommonEvent.LightStaggered).Invoke();
        _voice.Cry(audio => audio.HitLightAudio);
    }

    private void DoHeavyStagger()
    {
        Stats.GetEvent(CommonStat.Poise, CommonEvent.HeavyStaggered).Invoke();
        if (!IsInPlay)
            return;

        Chassis.Animator.DoHitReactHeavy();
        if (CanTeach)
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

        _camImpulses.Do(
            new(CommonCameraImpulse.Stagger, Center, -Chassis.Anatomy.AimForward * CommonCameraImpulse.StaggerScale)
        );
        var style = new ImpulseFeedbackStyle(
            _ring.Style,
            Timing.ImpulseFeedbackTextPopUpTime,
            _appResourceRepo.Sprites.IconStatGroupPoise.Id
        );
        Chassis.ImpulseFeedback.Do(new ImpulseFeedbackString(PoiseFeedbackId, "Poise Broken", 1, style), Center);
        _voice.Cry(audio => audio.HitHeavyAudio);
        _voice.Play(_appResourceRepo.Audio.PoiseStagger);
        Rerariri.Do(
            OwnContext(ImpulseCause.ImportantGameMechanic),
            new EncounterHit(
                HitConfig.DefaultHostile,
                new BoardRowMoveImpulse(1, BoardSpaceMoveType.Push),
                new CastStopImpulse(HexEndProtocol.HostileCancelSpend)
            )
        );
    }
}
