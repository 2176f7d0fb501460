using System.Runtime.CompilerServices;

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
    private readonly float _corpseFadeTime;
    private Option<MandalaRing.Token> _healthMandalaO;
    private readonly PawnVoice _voice;
    private bool _hasTriedShowingLowHealthTutorial;
    private bool _hasTriedShowingHealthTutorial;

    public HasHealthRule(IPawnChassis chassis, HasHealthRuleModel m)
        : base(chassis, m)
    {
        _constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        _corpseFadeTime = _constants.CorpseFadeTime;
        _voice = new(chassis);
        var palette = _appResourceRepo.Palette;
        var sprites = _appResourceRepo.Sprites;
        HealthStyle = palette.StatGroupHealth;
        // A heal floats in the colour of healing: the health ring's red would read as the damage that it undoes.
        HealthFeedbackStyle = new(palette.ImpulseHeal, Timing.ImpulseFeedbackDamageTime, sprites.IconStatHealth.Id);
        DamageFeedbackStyle = new(
            palette.ImpulseDamage,
            Timing.ImpulseFeedbackDamageTime,
            sprites.EncounterDamageIcon.Id
        );
        CreateStats();

        Watch(CommonStat.Health, OnHealthChanged);
        _cancels += Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnAliveChanged);
        _cancels += Stats.GetChangeEvent(CommonStat.CanDie).Subscribe(OnCanDieChanged);
        OnHealthChanged(new(IntWithMaxStatValue.Zero, Health));

        ApplyAsReceiver<DamageImpulse>("damages health", ApplyAsReceiver_Damage);
        ApplyAsReceiver<DieImpulse>("applies death", ApplyAsReceiver_Die);
        ApplyAsReceiver<ResurrectImpulse>("applies resurrect", ApplyAsReceiver_Resurrect);
        ProcessAsSender<HealImpulse>(ImpulsePriority.FinalUse, "applies heal out multi", ProcessAsSender_Heal);
        ApplyAsReceiver<HealImpulse>("heals health", ApplyAsReceiver_Heal);
        ProcessReceivedHits(
            ImpulsePriority.FinalUse,
            "remembers hostility",
            ProcessHit,
            new HasHostilityFilter(),
            new CauseFilter(ImpulseCause.Rule, invert: true)
        );
    }

    public HexStyle HealthStyle { get; }

    public ImpulseFeedbackStyle HealthFeedbackStyle { get; }

    public ImpulseFeedbackStyle DamageFeedbackStyle { get; }

    private IntWithMaxStatValue Health
    {
        get => Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        set => Stats.Set(CommonStat.Health, value);
    }

    public override void Dispose()
    {
        ReleaseHealthRing();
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

    private void ApplyAsReceiver_Damage(DamageImpulse impulse, IImpulsePipeHandle handle)
    {
        if (!TryGetHealth(out var before))
            return;

        var context = handle.Context;
        var damage = (int)
            MathF.Ceiling(impulse.IsScalable ? Scaled(impulse.DamageAmount, context.Sender) : impulse.DamageAmount);
        var canDie = Stats.IsMissingOr(CommonStat.CanDie, Bool.True);
        var lowered = before.Current - damage;
        var health = before with { Current = lowered < 1 && !canDie ? 1 : Math.Min(lowered, before.Max) };

        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(DamageFeedbackKey, damage, 1, DamageFeedbackStyle),
            context.OriginTref
        );
        if (Stats.Get(RuntimeStat.DamageTaken, out var taken))
            Stats.Set(RuntimeStat.DamageTaken, taken + damage);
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

    private IEncounterImpulse ProcessAsSender_Heal(HealImpulse heal, IImpulsePipeHandle handle) =>
        heal.IsScalable ? heal.ScalarMult(Multiplier(CommonStat.HealHealthOutMulti)) : heal;

    private void ApplyAsReceiver_Heal(HealImpulse heal, IImpulsePipeHandle handle)
    {
        if (!TryGetHealth(out var health))
            return;

        var old = health.Current;
        var scaled = Multiplier(CommonStat.HealHealthInMulti) * heal.HealAmount;
        switch (heal.Protocol)
        {
            case HealImpulse.HealProtocol.FlatAmount:
                health = health.WithDelta((int)MathF.Round(scaled));
                break;
            case HealImpulse.HealProtocol.PercentOfMaxHealth:
                health = health.WithDelta((int)MathF.Round(scaled * health.Max));
                break;
            case HealImpulse.HealProtocol.UpToPercentOfMaxHealth:
                health = health with
                {
                    Current = Math.Max(health.Current, (int)MathF.Round(heal.HealAmount * health.Max)),
                };
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::{nameof(ApplyAsReceiver_Heal)} "
                        + string.Format("failed to handle {0} {1}", nameof(HealImpulse.HealProtocol), heal.Protocol)
                );
                break;
        }

        var healed = health.Current - old;
        if (healed > 0)
            Chassis.ImpulseFeedback.Do(
                new ImpulseFeedbackInt(HealFeedbackKey, healed, 1, HealthFeedbackStyle),
                handle.Context.OriginTref
            );
        Log.Info(
            Line(
                string.Format("{0} ", heal)
                    + string.Format("{0}: {1} ({2} -> {3})", "amountHealed", healed, old, health.Current)
            )
        );
        Health = health;
    }

    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        if (!Stats.Get(RuntimeStat.ReceivedHitAwareness, out var memory))
        {
            Log.Error(Line(string.Format("failed to resolve stat @ '{0}'", RuntimeStat.ReceivedHitAwareness)));
            return hit;
        }

        var context = handle.Context;
        if (hit.IsCancelled || context.Sender.Matches(Chassis))
            return hit;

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
        return hit;
    }

    private bool TryGetHealth(out IntWithMaxStatValue health, [CallerMemberName] string operation = "")
    {
        if (Stats.Get(CommonStat.Health, out health))
            return true;
        Log.Error(Line(string.Format("failed to resolve stat @ {0}", CommonStat.Health), operation));
        return false;
    }

    private void OnHealthChanged(ValChange<IntWithMaxStatValue> change)
    {
        var health = change.New;
        Chassis.Anatomy.ForeachZaz(block =>
        {
            block.AnimBattleDamageLerp.Set((1 - health.Percent).SafeClamp01(), Timing.ShortEase);
            block.LowLifeScaleLerp.Set((1 - 3 * health.Percent).SafeClamp01(), Timing.ShortEase);
        });
        if (health.Max < 1)
            ReleaseHealthRing();
        else if (_healthMandalaO.HasValOut(out var token))
        {
            token.Ring.Fill.Set(health.Percent.SafeClamp01());
            token.Ring.ValueText.Set(MandalaUtils.GetRingValueText(health));
        }
        else
            _healthMandalaO = CreateMandalaRing(health).Some();
    }

    private MandalaRing.Token CreateMandalaRing(IntWithMaxStatValue health)
    {
        var sprites = _appResourceRepo.Sprites;
        return Chassis.Mandala.Add(
            new MandalaRing(
                "health",
                priority: 0,
                keepWhenMinimized: true,
                "HP",
                icon: default,
                MandalaUtils.GetRingValueText(health),
                health.Percent.SafeClamp01(),
                flashWhenLow: true,
                _config.RingThickness(Configs.HealthStatMandalaRingThickness),
                HealthStyle.Color,
                HealthStyle.SecondaryColor,
                HealthStyle.DarkColor,
                Palette.WhiteTextColor,
                sprites.MandalaOverlayHealth.Val?.Texture,
                sprites.MandalaRimHealth.Val?.Texture
            )
        );
    }

    private void ReleaseHealthRing()
    {
        if (_healthMandalaO.HasValOut(out var token))
            token.Cancel();
        _healthMandalaO = default;
    }
}
