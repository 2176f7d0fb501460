/*
 * Turns damage and heal impulses into changes of a pawn's Health stat and keeps the pawn's look in
 * step with it. The constructor creates the stats, subscribes to their changes and then registers
 * the impulse handlers. Damage is scaled, rounded up and taken off; when that leaves less than 1
 * and the pawn can die, a DieImpulse goes out through the pipes and comes back to
 * ApplyAsReceiver_Die. Each change of Health reaches OnHealthChanged, which redraws the wounds and
 * the health ring, so handlers only write the stat. ProcessHit separately records hostile hits for
 * others to read.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>Where every hit finally costs a pawn something: turns damage and heals into health, and shows it.</summary>
[BoundToRuleModel(typeof(HasHealthRuleModel))]
public sealed partial class HasHealthRule : PawnRuleController<HasHealthRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// The same bundle is handed to _wiring in the constructor, and Dispose closes the rule through
    /// _wiring.End.
    /// </summary>
    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    private static readonly ImpulseFeedbackKey DamageFeedbackKey = new("000_damage");
    private static readonly ImpulseFeedbackKey HealFeedbackKey = new("001_heal");

    // Each body part takes two glides at every change of health, so the curve is boxed once here.
    private static readonly ILerp WoundFade = Timing.ShortEase;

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
    /// <summary>
    /// Empty while the maximum health is below 1 and after Dispose; otherwise it owns the ring
    /// shown on the mandala.
    /// </summary>
    private Option<MandalaRing.Token> _healthMandalaO;
    private readonly PawnVoice _voice;
    /// <summary>
    /// Both flags last as long as this rule and are set only once a tutorial is really requested.
    /// </summary>
    private bool _hasTriedShowingLowHealthTutorial;
    private bool _hasTriedShowingHealthTutorial;

    public HasHealthRule(IPawnChassis chassis, HasHealthRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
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
        // The stats have to exist before the first drawing below, which reads Health and would
        // otherwise get the Zero fallback.
        CreateStats();

        _wiring.Watch(CommonStat.Health, OnHealthChanged);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnAliveChanged);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.CanDie).Subscribe(OnCanDieChanged);
        // Draws the starting health by hand, since the stat was created before the watch began.
        // The old value is a mere filler, as OnHealthChanged reads only the new one.
        OnHealthChanged(new(IntWithMaxStatValue.Zero, Health));

        _wiring.ApplyAsReceiver<DamageImpulse>("damages health", ApplyAsReceiver_Damage);
        _wiring.ApplyAsReceiver<DieImpulse>("applies death", ApplyAsReceiver_Die);
        _wiring.ApplyAsReceiver<ResurrectImpulse>("applies resurrect", ApplyAsReceiver_Resurrect);
        // A heal is scaled twice: by the healer's HealHealthOutMulti here, on its way out, and by
        // the receiver's HealHealthInMulti in ApplyAsReceiver_Heal.
        _wiring.ProcessAsSender<HealImpulse>(ImpulsePriority.FinalUse, "applies heal out multi", ProcessAsSender_Heal);
        _wiring.ApplyAsReceiver<HealImpulse>("heals health", ApplyAsReceiver_Heal);
        // The inverted cause filter keeps out hits caused by rules, so such effects neither flash
        // the body nor enter the hit memory.
        _wiring.ProcessReceivedHits(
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

    /// <summary>
    /// Reading falls back to Zero when the stat is missing, which looks the same as a pawn without
    /// health. Handlers that must tell the two apart use TryGetHealth.
    /// </summary>
    private IntWithMaxStatValue Health
    {
        get => _wiring.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        set => _wiring.Stats.Set(CommonStat.Health, value);
    }

    public override void Dispose()
    {
        // The ring sits on the chassis's mandala and is held by its own token, so it is cancelled
        // separately from the wiring.
        ReleaseHealthRing();
        _wiring.End();
        base.Dispose();
    }

    private void CreateStats()
    {
        var multiplier = _config.Get(
            _wiring.IsLocalPlayer ? Configs.PlayerHealthMultiplier : Configs.BaddyHealthMultiplier
        );
        // The cast cuts off the fraction: 1.5 times 25 gives 37. A product below 1 gives 0, and
        // then IsAlive starts out false below.
        var health = (int)(multiplier * M.InitialHealth);
        _wiring.Stats.Create(CommonStat.Health, new IntWithMaxStatValue(health));
        _wiring.Stats.Create(CommonStat.CanDie, PreventionSetStatValue.Allowed);
        _wiring.Stats.Create(CommonStat.IsAlive, health > 0);
        _wiring.Stats.Create(RuntimeStat.ReceivedHitAwareness, ReceivedHitAwarenessStatValue.NoReceivedHits);
        _wiring.Stats.Create(RuntimeStat.DamageTaken, 0);
        _wiring.Stats.Create(CommonStat.DefaultGibFxi, _appResourceRepo.Prefabs.FxiGib.Id);
        _wiring.Stats.Create(CommonStat.DefaultGibAudio, GibSounds(_appResourceRepo.Audio.GibDefault));
        _wiring.Stats.Create(CommonStat.HealHealthInMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.HealHealthOutMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.CanBeGibbed, PreventionSetStatValue.Allowed);
        _wiring.Stats.Create(CommonStat.CorpseCanDecay, PreventionSetStatValue.Allowed);
        _wiring.Stats.Create(CommonStat.CorpseLifetime, Lasting(_constants.CorpseLifetimeDefault));
    }

    private void ApplyAsReceiver_Damage(DamageImpulse impulse, IImpulsePipeHandle handle)
    {
        if (!TryGetHealth(out var before))
            return;

        var context = handle.Context;
        // Rounding up makes any damage above zero cost at least 1 point: 0.2 becomes 1, and 7.1
        // becomes 8. An impulse that is not scalable skips every multiplier in Scaled, the global
        // one included.
        var damage = (int)
            MathF.Ceiling(impulse.IsScalable ? Scaled(impulse.DamageAmount, context.Sender) : impulse.DamageAmount);
        var canDie = _wiring.Stats.IsMissingOr(CommonStat.CanDie, Bool.True);
        var lowered = before.Current - damage;
        // A pawn that cannot die stops at 1, while a mortal one keeps the negative result, because
        // SendDeath measures the overkill by it: 10 health less 30 damage gives 1 or -20. The
        // upper limit matters for negative damage: 95 of 100 with -10 damage ends at 100, not 105.
        var health = before with { Current = lowered < 1 && !canDie ? 1 : Math.Min(lowered, before.Max) };

        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(DamageFeedbackKey, damage, 1, DamageFeedbackStyle),
            context.OriginTref
        );
        // Counts the whole blow, even the part beyond the health that was left: 30 damage to a
        // pawn at 10 adds 30.
        if (_wiring.Stats.Get(RuntimeStat.DamageTaken, out var taken))
            _wiring.Stats.Set(RuntimeStat.DamageTaken, taken + damage);
        Health = health;
        // Writing the health notifies its subscribers, and one of them may have taken the pawn out
        // of play.
        if (!_wiring.IsInPlay)
            return;
        // Uses the health and canDie worked out above, not the stats as they stand after the
        // subscribers ran. A corpse that is hit sends a death too, which ApplyAsReceiver_Die
        // ignores.
        if (health.Current < 1 && canDie)
            SendDeath(impulse.Death, health, context);
        else
            TeachAbout(health);
    }

    /// <summary>
    /// Multiplies in turn by the sender's side, by friendly fire and by the global setting. With 10
    /// damage, a player multiplier of 1.5, a friendly fire factor of 0.5 and a global one of 2, the
    /// result is 15. If the sender can't be found among the pawns, only the global multiplier
    /// applies. Damage to oneself is not friendly fire, and a sender without a team counts as
    /// neutral.
    /// </summary>
    private float Scaled(float amount, Option<PawnInstanceRef> senderRef)
    {
        if (_encounterWorld.Pawns.TryGet(senderRef, out var sender))
        {
            var isPlayer = sender.Stats.Is(PlayerStat.IsLocalPlayer, Bool.True);
            amount *= _config.Get(isPlayer ? Configs.PlayerDamageMultiplier : Configs.BaddyDamageMultiplier);
            if (
                sender != Chassis
                && _wiring.OwnTeam.IsFriendsWith(sender.Stats.Get(CommonStat.Team, EncounterTeam.Neutral))
            )
                amount *= _constants.FriendlyFireDamageMult;
        }
        return amount * _config.Get(Configs.GlobalDamageMultiplier);
    }

    /// <summary>Death travels the pipes like any hit, so that other rules can change it or take credit for it.</summary>
    private void SendDeath(DeathParams death, IntWithMaxStatValue health, EncounterImpulseContext blow)
    {
        // Only a Normal death is raised to a gib, and only when the overkill passes the
        // threshold's share of the maximum. With a threshold of 0.5 and a maximum of 100, -50
        // stays Normal and -51 becomes GibInsta.
        if (death.DeathType == DeathType.Normal && health.Current < -(_constants.GibThreshold * health.Max))
            death = death with { DeathType = DeathType.GibInsta };
        // The context is the pawn's own except for these four parts of the blow, so the death
        // still names the pawn that struck as its sender.
        _encounterRerariri.Do(
            _wiring.OwnContext() with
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
        // The narrower case is tested first. A pawn at low life that holds no consumable falls
        // through to the general lesson about health.
        if (
            health.Percent <= EncounterStatMath.LowLifeBreakpoint
            && _wiring.Stats.Is(RuntimeStat.HexLoadout, HasConsumable.Default)
        )
            TeachOnce(ref _hasTriedShowingLowHealthTutorial, tutorials => tutorials.ZodedodPaybackConsumables);
        else if (health.Percent <= EncounterStatMath.WoundedBreakpoint)
            TeachOnce(ref _hasTriedShowingHealthTutorial, tutorials => tutorials.ZodedodPaybackHealth);
    }

    private void TeachOnce(ref bool hasTried, Func<TutorialManifest, Id<TutorialModel>> pick)
    {
        // When teaching isn't possible now, the flag stays unset, so a later wound tries again.
        if (hasTried || !_wiring.CanTeach)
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

    /// <summary>
    /// A heal that is not scalable leaves the sender unchanged, though the receiver's multiplier
    /// can still apply to it.
    /// </summary>
    private IEncounterImpulse ProcessAsSender_Heal(HealImpulse heal, IImpulsePipeHandle handle) =>
        heal.IsScalable ? heal.ScalarMult(_wiring.Multiplier(CommonStat.HealHealthOutMulti)) : heal;

    private void ApplyAsReceiver_Heal(HealImpulse heal, IImpulsePipeHandle handle)
    {
        if (!TryGetHealth(out var health))
            return;

        var old = health.Current;
        var scaled = _wiring.Multiplier(CommonStat.HealHealthInMulti) * heal.HealAmount;
        switch (heal.Protocol)
        {
            case HealImpulse.HealProtocol.FlatAmount:
                // MathF.Round takes halves to the even number, so 2.5 heals 2 and 3.5 heals 4;
                // anything up to 0.5 heals nothing.
                health = health.WithDelta((int)MathF.Round(scaled));
                break;
            case HealImpulse.HealProtocol.PercentOfMaxHealth:
                // The amount is a fraction of the maximum: 0.25 with a maximum of 80 heals 20.
                health = health.WithDelta((int)MathF.Round(scaled * health.Max));
                break;
            // Lifts the health to a level instead of adding to it, and never lowers it: 0.5 with a
            // maximum of 100 takes 30 to 50 and leaves 70 alone. The level comes from the bare
            // HealAmount, so the receiver's multiplier does not move it.
            case HealImpulse.HealProtocol.UpToPercentOfMaxHealth:
                health = health with
                {
                    Current = Math.Max(health.Current, (int)MathF.Round(heal.HealAmount * health.Max)),
                };
                break;
            // An unknown protocol leaves the health as it was; the steps below then run with 0
            // healed and show no number.
            default:
                Log.Error(
                    $"{GetType().Name}::{nameof(ApplyAsReceiver_Heal)} "
                        + string.Format("failed to handle {0} {1}", nameof(HealImpulse.HealProtocol), heal.Protocol)
                );
                break;
        }

        // Taken from the health before and after, not from the heal's amount, so the number shown
        // is what the pawn really gained.
        var healed = health.Current - old;
        if (healed > 0)
            Chassis.ImpulseFeedback.Do(
                new ImpulseFeedbackInt(HealFeedbackKey, healed, 1, HealthFeedbackStyle),
                handle.Context.OriginTref
            );
        Log.Info(
            _wiring.Line(
                string.Format("{0} ", heal)
                    + string.Format("{0}: {1} ({2} -> {3})", "amountHealed", healed, old, health.Current)
            )
        );
        Health = health;
    }

    /// <summary>
    /// Only watches: the hit is handed back unchanged on every path.
    /// </summary>
    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        if (!_wiring.Stats.Get(RuntimeStat.ReceivedHitAwareness, out var memory))
        {
            Log.Error(_wiring.Line(string.Format("failed to resolve stat @ '{0}'", RuntimeStat.ReceivedHitAwareness)));
            return hit;
        }

        var context = handle.Context;
        // Cancelled hits and the pawn's own are not remembered, and they cause no flash.
        if (hit.IsCancelled || context.Sender.Matches(Chassis))
            return hit;

        Chassis.Anatomy.DoHitFlash(context.Hex.HasVal ? context.Style.Color : Color.White);
        var latest = new ReceivedHitAwarenessStatValue.Hit(context, _encounterClock.ElapsedTicks, hit.Scale);
        // On a tie the earlier hit stays the biggest: after an effort of 8, another 8 changes
        // nothing, while 9 takes its place.
        var biggest =
            memory.BiggestHit.HasValOut(out var earlier) && earlier.Effort >= latest.Effort ? earlier : latest;
        memory.Hits.Add(latest);
        _wiring.Stats.Set(
            RuntimeStat.ReceivedHitAwareness,
            memory with
            {
                LastHit = latest.Some(),
                BiggestHit = biggest.Some(),
            }
        );
        // Sent after the stat is written, so a listener that reads the memory already finds this
        // hit as the last one.
        _wiring.Stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit).Invoke(latest);
        return hit;
    }

    /// <summary>
    /// Reads the health for handlers that can't go on without it. The compiler fills in the
    /// caller's name as the operation, so the error tells which handler failed.
    /// </summary>
    private bool TryGetHealth(out IntWithMaxStatValue health, [CallerMemberName] string operation = "")
    {
        if (_wiring.Stats.Get(CommonStat.Health, out health))
            return true;
        Log.Error(_wiring.Line(string.Format("failed to resolve stat @ {0}", CommonStat.Health), operation));
        return false;
    }

    private void OnHealthChanged(ValChange<IntWithMaxStatValue> change)
    {
        var health = change.New;
        Chassis.Anatomy.ForeachZaz(block =>
        {
            // The wounds grow evenly with lost health, while the low life look starts only below a
            // third. At 20 of 100 they are 0.8 and 0.4; at 50 of 100, 0.5 and 0. The clamp holds
            // both at 1 when overkill makes the share negative.
            block.AnimBattleDamageLerp.Set((1 - health.Percent).SafeClamp01(), WoundFade.Some());
            block.LowLifeScaleLerp.Set((1 - 3 * health.Percent).SafeClamp01(), WoundFade.Some());
        });
        // Without a maximum there is nothing to fill, so the ring goes; it is created anew once
        // the maximum is at least 1 again.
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

    /// <summary>
    /// The ring starts with the current text and fill, so OnHealthChanged has to set them only on
    /// later changes.
    /// </summary>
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
        // Emptying the field makes a second release harmless and lets OnHealthChanged create a new
        // ring later.
        _healthMandalaO = default;
    }

    // The default gib sounds, as the set of their identifiers that a stat holds.
    private static AudioIdSet GibSounds(AppAudioArray sounds) =>
        new(Array.ConvertAll(sounds.Id, AssetId<ISoundKind>.Of));
}
