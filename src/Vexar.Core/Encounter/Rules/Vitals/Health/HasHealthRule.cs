namespace Vexar.Core.Encounter;

/// <summary>Where every hit finally costs a pawn something: turns damage and heals into health, and shows it.</summary>
[BoundToRuleModel(typeof(HasHealthRuleModel))]
public sealed partial class HasHealthRule : BattleRule<HasHealthRuleModel>, IFrameTickingRule
{
    private static readonly ImpulseFeedbackKey DamageFeedbackKey = new("000_damage");
    private static readonly ImpulseFeedbackKey HealFeedbackKey = new("001_heal");

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    private readonly GameConstantsManifest _constants;
    private readonly StatRing _ring;
    private readonly PawnVoice _voice;
    private bool _hasTriedShowingLowHealthTutorial;
    private bool _hasTriedShowingHealthTutorial;

    public HasHealthRule(IPawnChassis chassis, HasHealthRuleModel m)
        : base(chassis, m)
    {
        _constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        _voice = new(chassis);
        _ring = new(chassis.Mandala, "health")
        {
            Title = "HP",
            Priority = 0,
            Style = _appResourceRepo.Palette.StatGroupHealth,
            Thickness = Configs.HealthStatMandalaRingThickness,
            TextColor = Palette.WhiteTextColor,
            FlashWhenLow = true,
        };
        CreateStats();

        Watch(CommonStat.Health, change => ShowHealth(change.New));
        Watch(CommonStat.IsAlive, change => OnAliveChanged(change.New));
        Watch(CommonStat.CanDie, change => OnCanDieChanged(change.New));
        ShowHealth(Health);

        ApplyAsReceiver<DamageImpulse>("damages health", (damage, handle) => TakeDamage(damage, handle.Context));
        ApplyAsReceiver<DieImpulse>("applies death", (die, _) => Die(die.Death));
        ApplyAsReceiver<ResurrectImpulse>("applies resurrect", (impulse, handle) => Resurrect(impulse, handle.Context));
        ProcessAsSender<HealImpulse>(
            ImpulsePriority.FinalUse,
            "applies heal out multi",
            heal => heal.IsScalable ? heal.ScalarMult(Multiplier(CommonStat.HealHealthOutMulti)) : heal
        );
        ApplyAsReceiver<HealImpulse>("heals health", (heal, handle) => Heal(heal, handle.Context));
        ProcessReceivedHits(
            ImpulsePriority.FinalUse,
            "remembers hostility",
            (hit, handle) => RememberHit(hit, handle.Context),
            new HasHostilityFilter(),
            new CauseFilter(ImpulseCause.Rule, invert: true)
        );
    }

    private IntWithMaxStatValue Health
    {
        get => Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        set => Stats.Set(CommonStat.Health, value);
    }

    public override void Dispose()
    {
        _ring.Hide();
        base.Dispose();
    }

    private void CreateStats()
    {
        var multiplier = _config.Get(IsLocalPlayer ? Configs.PlayerHealthMultiplier : Configs.BaddyHealthMultiplier);
        var health = (int)(multiplier * M.InitialHealth);
        Stats.Create(CommonStat.Health, new IntWithMaxStatValue(health));
        Stats.Create(CommonStat.CanDie, PreventionSetStatValue.Allowed);
        Stats.Create(CommonStat.IsAlive, health > 0);
        Stats.Create(RuntimeStat.ReceivedHitAwareness, ReceivedHitAwarenessStatValue.NoReceivedHits);
        Stats.Create(RuntimeStat.DamageTaken, 0);
        Stats.Create(CommonStat.DefaultGibFxi, _appResourceRepo.Prefabs.FxiGib.Id);
        Stats.Create(CommonStat.DefaultGibAudio, _appResourceRepo.Audio.GibDefault.Set);
        Stats.Create(CommonStat.HealHealthInMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HealHealthOutMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.CanBeGibbed, PreventionSetStatValue.Allowed);
        Stats.Create(CommonStat.CorpseCanDecay, PreventionSetStatValue.Allowed);
        Stats.Create(CommonStat.CorpseLifetime, Lasting(_constants.CorpseLifetimeDefault));
    }

    private void TakeDamage(DamageImpulse impulse, EncounterImpulseContext context)
    {
        var damage = (int)
            MathF.Ceiling(impulse.IsScalable ? Scaled(impulse.DamageAmount, context.Sender) : impulse.DamageAmount);
        var canDie = Stats.IsMissingOr(CommonStat.CanDie, Bool.True);
        var lowered = Health.Current - damage;
        var health = Health with { Current = lowered < 1 && !canDie ? 1 : Math.Min(lowered, Health.Max) };

        ShowNumber(
            DamageFeedbackKey,
            damage,
            _appResourceRepo.Palette.ImpulseDamage,
            _appResourceRepo.Sprites.EncounterDamageIcon,
            context
        );
        Stats.Set(RuntimeStat.DamageTaken, Stats.Get(RuntimeStat.DamageTaken, 0) + damage);
        Health = health;
        if (!IsInPlay)
            return;
        if (health.Current < 1 && canDie)
            SendDeath(impulse.Death, health, context);
        else
            TeachAbout(health);
    }

    private float Scaled(float amount, Option<PawnInstanceRef> senderRef)
    {
        if (World.Pawns.TryGet(senderRef, out var sender))
        {
            var isPlayer = sender.Stats.Is(PlayerStat.IsLocalPlayer, Bool.True);
            amount *= _config.Get(isPlayer ? Configs.PlayerDamageMultiplier : Configs.BaddyDamageMultiplier);
            if (sender != Chassis && OwnTeam.IsFriendsWith(sender.Stats.Get(CommonStat.Team, EncounterTeam.Neutral)))
                amount *= _constants.FriendlyFireDamageMult;
        }
        return amount * _config.Get(Configs.GlobalDamageMultiplier);
    }

    /// <summary>Death travels the pipes like any hit, so that other rules can change it or take credit for it.</summary>
    private void SendDeath(DeathParams death, IntWithMaxStatValue health, EncounterImpulseContext blow)
    {
        if (death.DeathType == DeathType.Normal && health.Current < -(_constants.GibThreshold * health.Max))
            death = death with { DeathType = DeathType.GibInsta };
        Rerariri.Do(
            OwnContext() with
            {
                Style = blow.Style,
                Sender = blow.Sender,
                Hex = blow.Hex,
                Delivery = blow.Delivery,
            },
            new EncounterHit(HitConfig.DefaultFriendly, new DieImpulse(death))
        );
    }

    private void TeachAbout(IntWithMaxStatValue health)
    {
        if (
            health.Percent <= EncounterStatMath.LowLifeBreakpoint
            && Stats.Is(RuntimeStat.HexLoadout, HasConsumable.Default)
        )
            TeachOnce(ref _hasTriedShowingLowHealthTutorial, tutorials => tutorials.ZodedodPaybackConsumables);
        else if (health.Percent <= EncounterStatMath.WoundedBreakpoint)
            TeachOnce(ref _hasTriedShowingHealthTutorial, tutorials => tutorials.ZodedodPaybackHealth);
    }

    private void TeachOnce(ref bool hasTried, Func<TutorialManifest, Id<TutorialModel>> pick)
    {
        if (hasTried || !CanTeach)
            return;
        hasTried = true;
        _tutorials.Show(
            new(
                pick(_contentRepo.GetTheOnly<TutorialManifest>()),
                TutorialRequest.TutorialStyle.PopUp,
                TutorialVisibilityProtocol.ShowOncePerCharacter
            )
        );
    }

    private void Heal(HealImpulse heal, EncounterImpulseContext context)
    {
        var (before, after) = (Health, Health.Healed(heal, Multiplier(CommonStat.HealHealthInMulti)));
        var healed = after.Current - before.Current;
        if (healed > 0)
            // In the colour of healing: the health ring's red is the colour of the damage that it undoes.
            ShowNumber(
                HealFeedbackKey,
                healed,
                _appResourceRepo.Palette.ImpulseHeal,
                _appResourceRepo.Sprites.IconStatHealth,
                context
            );
        Log.Info(Line($"{heal} amountHealed: {healed} ({before.Current} -> {after.Current})"));
        Health = after;
    }

    private void RememberHit(EncounterHit hit, EncounterHitContext context)
    {
        if (
            hit.IsCancelled
            || context.Sender.Matches(Chassis)
            || !Stats.Get(RuntimeStat.ReceivedHitAwareness, out var memory)
        )
            return;

        Chassis.Anatomy.DoHitFlash(context.Hex.HasVal ? context.Style.Color : Color.White);
        var latest = new ReceivedHitAwarenessStatValue.Hit(context, _encounterClock.ElapsedTicks, hit.Scale);
        var biggest =
            memory.BiggestHit.HasValOut(out var earlier) && earlier.Effort >= latest.Effort ? earlier : latest;
        memory.Hits.Add(latest);
        Stats.Set(
            RuntimeStat.ReceivedHitAwareness,
            memory with
            {
                LastHit = latest.Some(),
                BiggestHit = biggest.Some(),
            }
        );
        Stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit).Invoke(latest);
    }

    private void ShowNumber(
        ImpulseFeedbackKey key,
        int value,
        HexStyle style,
        AppSprite icon,
        EncounterImpulseContext context
    ) =>
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(key, value, 1, new(style, Timing.ImpulseFeedbackDamageTime, icon.Id)),
            context.OriginTref
        );

    private void ShowHealth(IntWithMaxStatValue health)
    {
        Chassis.Anatomy.ForeachZaz(block =>
        {
            block.AnimBattleDamageLerp.Set((1 - health.Percent).SafeClamp01(), Timing.ShortEase);
            block.LowLifeScaleLerp.Set((1 - 3 * health.Percent).SafeClamp01(), Timing.ShortEase);
        });
        _ring.Show(health, health.Max >= 1);
    }
}
