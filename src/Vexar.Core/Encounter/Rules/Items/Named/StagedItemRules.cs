/*
 * Item rules that react to status stages or to the clock, each configured by the model declared
 * before it. Three of them hook up in their constructors, to a stat of the bearer or to the
 * impulses it sends; HandOfGloryRule instead counts calls to ClockTick. The two that change a
 * bonus of the bearer add or take off only their own share, so what other sources put into
 * AddBonus stays. StagedCondition holds the test for a stage being in force, shared by the adder
 * stone and the attack penetration.
 */
namespace Vexar.Core.Encounter;

/// <summary>A flat bonus to one stat while a status effect of the bearer is in force.</summary>
public sealed class AdderStoneRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<StagedStatValue> StagedEffectRefKey { get; set; }

    /// <summary>Watch for a negative stage instead of a positive one.</summary>
    public bool InvertCondition { get; set; }
    public StatKey<IntStatValue> StatBonusKey { get; set; }
    /// <summary>
    /// Added when the effect starts and subtracted when it stops, so it has to keep its value in
    /// between.
    /// </summary>
    public int FlatMod { get; set; } = 10;
    public LocId IsActiveLoc { get; set; }
    public LocId NotActiveLoc { get; set; }
}

/// <summary>Adds a flat bonus while a status effect is in force on its pawn, and says when it starts and stops.</summary>
[BoundToRuleModel(typeof(AdderStoneRuleModel))]
public sealed class AdderStoneRule : PawnRuleController<AdderStoneRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>
    /// The outcome of the last stage test, kept so that OnStage acts on a change of outcome and not
    /// on each change of stage.
    /// </summary>
    private bool _isActive;

    public AdderStoneRule(IPawnChassis chassis, AdderStoneRuleModel m)
        : base(chassis, m)
    {
        _cancels += Chassis.Stats.Follow(m.StagedEffectRefKey, OnStage);
    }

    private void OnStage(StagedStatValue value)
    {
        var holds = StagedCondition.Holds(value.Stage, M.InvertCondition);
        // A rise from stage 1 to 2 leaves the outcome true and ends here; without this test the
        // bonus would be added a second time.
        if (holds == _isActive)
            return;
        _isActive = holds;

        if (!Chassis.Stats.Get(M.StatBonusKey, out var stat))
        {
            ItemRuleNotice.LogMissing(this, nameof(M.StatBonusKey), M.StatBonusKey);
            return;
        }
        ItemRuleNotice.Show(_notifications, _locRepo, Chassis, holds ? M.IsActiveLoc : M.NotActiveLoc);
        // With a FlatMod of 10, an AddBonus of 5 becomes 15 when the effect starts and 5 again
        // when it stops.
        Chassis.Stats.Set(M.StatBonusKey, stat with { AddBonus = stat.AddBonus + (holds ? M.FlatMod : -M.FlatMod) });
    }
}

/// <summary>Whether a status effect counts as in force for an item: above 0, or below it when inverted.</summary>
internal static class StagedCondition
{
    /// <summary>
    /// Stage 0 is not in force either way, so inverting is not the same as negating.
    /// </summary>
    public static bool Holds(int stage, bool invert) => invert ? stage < 0 : stage > 0;
}

/// <summary>Attacks pierce more of the defence of a receiver on whom a status effect is in force.</summary>
public sealed class AttackPenetrateVsStageRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<StagedStatValue> StagedEffectRefKey { get; set; }
    public bool InvertCondition { get; set; }
    public float BaseAttackPen { get; set; }
    /// <summary>
    /// Replaces BaseAttackPen when the condition holds; the two are not added together.
    /// </summary>
    public float AttackPenIfStageConditionMet { get; set; }
}

[BoundToRuleModel(typeof(AttackPenetrateVsStageRuleModel))]
public sealed class AttackPenetrateVsStageRule : PawnRuleController<AttackPenetrateVsStageRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    public AttackPenetrateVsStageRule(IPawnChassis chassis, AttackPenetrateVsStageRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // Handles clashing impulses this pawn sends, not those it receives. When the wiring is not
        // in play the impulse passes through unchanged.
        _cancels += _encounterRerariri.RegisterProcessAsSender<IClashingImpulse>(
            ImpulsePriority.ModClash,
            NodeLabelBuilder.LabelFor(this, "penetrates defense"),
            chassis,
            (impulse, handle) => _wiring.IsInPlay ? Penetrate(impulse, handle.Context) : impulse
        );
    }

    private IEncounterImpulse Penetrate(IClashingImpulse impulse, EncounterImpulseContext context)
    {
        // Impulses that ignore the clash, and those whose receiver is not found in the world, go
        // on as they are.
        if (impulse.ClashMode == ClashMode.Ignore || !_encounterWorld.Pawns.TryGet(context.Receiver, out var receiver))
            return impulse;

        // A receiver without the stat counts as stage 0, which meets neither form of the
        // condition, so BaseAttackPen applies.
        var stage = receiver.Stats.Get(M.StagedEffectRefKey, StagedStatValue.Zero).Stage;
        var pen = StagedCondition.Holds(stage, M.InvertCondition) ? M.AttackPenIfStageConditionMet : M.BaseAttackPen;
        var clash = impulse.Clash;
        // The penetration is added to the malus already on the defence: a MultMalus of 0.2 with a
        // pen of 0.3 becomes 0.5.
        return impulse.WithClash(
            clash with
            {
                Defense = clash.Defense with { MultMalus = clash.Defense.MultMalus + pen },
            }
        );
    }
}

/// <summary>A bonus for each negative stage the bearer carries, with texts at 1, 3, 5 and 10 of them.</summary>
public sealed class ChillOfTheDevourerRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntStatValue> TargetStat { get; set; }
    public int ModFlatPerNegativeStage { get; set; } = 5;
    public LocId OneStageLoc { get; set; }
    public LocId ThreeStagesLoc { get; set; }
    public LocId FiveStagesLoc { get; set; }
    public LocId TenStagesLoc { get; set; }
}

[BoundToRuleModel(typeof(ChillOfTheDevourerRuleModel))]
public sealed class ChillOfTheDevourerRule : PawnRuleController<ChillOfTheDevourerRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>
    /// The part of the target stat's AddBonus that comes from this rule at present. It must be
    /// updated together with the stat, or the next change would take off the wrong amount.
    /// </summary>
    private int _lastStatDelta;
    /// <summary>
    /// Only a new high can show a text, so losing stages and regaining them does not repeat one.
    /// </summary>
    private int _highestStageCount;

    // The count at creation is not applied: the first change is.
    public ChillOfTheDevourerRule(IPawnChassis chassis, ChillOfTheDevourerRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.Stats.GetChangeEvent(StagedStat.NegativeStageCount).Subscribe((int n) => OnCount(n));

    private void OnCount(int count)
    {
        if (count > _highestStageCount)
        {
            _highestStageCount = count;
            // Only these exact counts have a text. Others give null, which the test below skips,
            // while the new high is still recorded.
            var milestone = count switch
            {
                1 => M.OneStageLoc,
                3 => M.ThreeStagesLoc,
                5 => M.FiveStagesLoc,
                10 => M.TenStagesLoc,
                _ => default(LocId?),
            };
            if (milestone is { } text)
                ItemRuleNotice.Show(_notifications, _locRepo, Chassis, text);
        }

        // Leaving here keeps _lastStatDelta as it was, in step with a stat that was not changed.
        if (!Chassis.Stats.Get(M.TargetStat, out var stat))
        {
            ItemRuleNotice.LogMissing(this, nameof(M.TargetStat), M.TargetStat);
            return;
        }
        var amount = M.ModFlatPerNegativeStage * count;
        // Swaps the old share for the new one. At 5 per stage, going from 2 to 3 stages adds 15 -
        // 10 = 5, and falling to 0 takes the whole 15 off again.
        Chassis.Stats.Set(M.TargetStat, stat with { AddBonus = stat.AddBonus + amount - _lastStatDelta });
        _lastStatDelta = amount;
    }
}

/// <summary>Every so often puts the bearer's target into the second stage of sloth.</summary>
public sealed class HandOfGloryRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    /// <summary>Encounter clock ticks between two firings.</summary>
    public int TickCooldown { get; set; } = 30;
    public LocId FireLoc { get; set; }
}

[BoundToRuleModel(typeof(HandOfGloryRuleModel))]
public sealed class HandOfGloryRule : PawnRuleController<HandOfGloryRuleModel>, IClockTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    private float _ticksSinceLastFire;

    public HandOfGloryRule(IPawnChassis chassis, HandOfGloryRuleModel m)
        : base(chassis, m) { }

    public void ClockTick()
    {
        // The counter rises before the test, so a TickCooldown of 30 lets 29 calls pass and fires
        // on the 30th.
        if (++_ticksSinceLastFire < M.TickCooldown)
            return;
        // Reset before the target is looked up, so a firing that finds no target or no sloth stat
        // is spent, and the next try comes a full cooldown later.
        _ticksSinceLastFire = 0;

        // The order matters: each lookup needs the result of the one before it. The text is shown
        // only after all three succeed.
        if (
            !Chassis.Stats.Get(RuntimeStat.TargetAwareness, out var awareness)
            || !_world.Pawns.TryGet(awareness.Target, out var target)
            || !target.Stats.Get(StagedStat.Sloth, out var sloth)
        )
            return;

        ItemRuleNotice.Show(_notifications, _locRepo, Chassis, M.FireLoc);
        // Sets the stage to 2 outright, whatever it was, so a target in a higher stage is brought
        // down to it. Progress is first divided by the old stage's scale, which carries over the
        // fraction reached and not the raw amount.
        target.Stats.Set(
            StagedStat.Sloth,
            new StagedStatValue(2, 2 * (sloth.Progress / sloth.GetStageScale()), sloth.BaseStageScale)
        );
    }
}
