namespace Vexar.Core.Encounter;

/// <summary>Lets opposed effects cancel each other stage for stage, some of them with a sting.</summary>
[BoundToRuleModel(typeof(StagedEffectInteractionsRuleModel))]
public sealed class StagedEffectInteractionsRule : PawnRuleController<StagedEffectInteractionsRuleModel>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    public StagedEffectInteractionsRule(IPawnChassis chassis, StagedEffectInteractionsRuleModel m)
        : base(chassis, m)
    {
        var (palette, effects) = (_appResourceRepo.Palette, _appResourceRepo.Prefabs);
        Oppose(
            StagedStat.Burn,
            StagedStat.Freeze,
            new("Thermal Trauma", palette.StagedInteractThermalTrauma, effects.StagedBurnThermalTraumaFxi, Scald)
        );
        Oppose(
            StagedStat.Burn,
            StagedStat.Wet,
            new("Extinguish", palette.StagedInteractExtinguish, effects.StagedBurnExtinguishFxi)
        );
        Oppose(
            StagedStat.Armor,
            StagedStat.Fragile,
            new("Rusted", palette.StagedInteractRusted, effects.StagedFragileRustedFxi, Rust)
        );
        Oppose(StagedStat.Blind, StagedStat.Enlighten, new("Awake", palette.StagedInteractAwake));
        Oppose(StagedStat.Haste, StagedStat.Sloth, new("Lull", palette.StagedInteractLull, Consequence: Stagger));
        Oppose(StagedStat.Rage, StagedStat.Despair, new("Calm", palette.StagedInteractCalm));
    }

    private GameConstantsManifest Constants => _contentRepo.GetTheOnly<GameConstantsManifest>();

    private void Oppose(StatKey<StagedStatValue> first, StatKey<StagedStatValue> second, Reaction reaction)
    {
        // Lowering the first effect is itself a change of stage, and must not set the same pair off again.
        var isCancelling = false;
        Cancels += Chassis.Stats.GetEvent(first, CommonEvent.StageChange).Subscribe(HandleInteraction);
        Cancels += Chassis.Stats.GetEvent(second, CommonEvent.StageChange).Subscribe(HandleInteraction);

        void HandleInteraction()
        {
            var stages = Math.Min(ValueOf(first).Stage, ValueOf(second).Stage);
            if (isCancelling || stages < 1)
                return;

            isCancelling = true;
            Chassis.Stats.Set(first, ValueOf(first).GetWithStageDelta(-stages));
            Chassis.Stats.Set(second, ValueOf(second).GetWithStageDelta(-stages));
            isCancelling = false;
            React(reaction, stages);
        }
    }

    private StagedStatValue ValueOf(StatKey<StagedStatValue> effect) => Chassis.Stats.Get(effect, StagedStatValue.Zero);

    private void React(Reaction reaction, int stages)
    {
        var centre = Chassis.Anatomy.CenterOfMass;
        ImpulseFeedbackKey key = new(reaction.Text.ToLowerInvariant().Replace(' ', '_'));
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackString(key, reaction.Text, stages, new(reaction.Style, 1)),
            centre
        );
        if (reaction.Effect is { } effect && Chassis.Mode != PawnMode.Virtual)
            _fxFactory.Do(
                _world,
                effect.Id,
                new ImpulseFx.Model(centre, reaction.Style, ScalingMode.Multiply, 1 + 0.1f * stages)
            );
        reaction.Consequence?.Invoke(stages);
    }

    private void Scald(int stages) =>
        SendToSelf(
            new DamageImpulse(
                MathF.Floor(Constants.BurnThermalTraumaDamagePerStage * stages),
                StaggerMulti: 0,
                IsScalable: false,
                ImpulseDefenseType.Elemental,
                ClashMode.Ignore,
                AttackDefenseClash.Fresh,
                ImpulseCritConfig.Ignored,
                DeathParams.Default
            )
        );

    private void Stagger(int stages) =>
        SendToSelf(
            new StaggerImpulse(
                MathF.Floor(Constants.SlothLullPoiseDamagePerStage * stages),
                StaggerMulti: 0,
                IsScalable: false,
                ClashMode.Ignore,
                AttackDefenseClash.Fresh,
                ImpulseCritConfig.Ignored
            )
        );

    /// <summary>Rust stays for the rest of the battle.</summary>
    private void Rust(int stages)
    {
        Weaken(CommonStat.AttackPower, Constants.FragileRustedAttackMalusPerStage);
        Weaken(CommonStat.DefensePower, Constants.FragileRustedDefenseMalusPerStage);

        void Weaken(StatKey<IntStatValue> key, float malusPerStage)
        {
            if (Chassis.Stats.Get(key, out var power))
                Chassis.Stats.Set(key, power with { MultMalus = power.MultMalus + malusPerStage * stages });
        }
    }

    private void SendToSelf(IEncounterImpulse impulse) =>
        _rerariri.Do(EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule), impulse);

    private sealed record Reaction(
        string Text,
        HexStyle Style,
        AppMono<ImpulseFx>? Effect = null,
        Action<int>? Consequence = null
    );
}
