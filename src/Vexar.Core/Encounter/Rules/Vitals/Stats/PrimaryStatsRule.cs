/*
 * Creates the pawn's primary stats and the neutral multipliers for stage decay, speed and timing,
 * then handles received hits in two steps. The first weighs the sender's accuracy against this
 * pawn's evasion, rolls, and marks the hit as a graze; the second scales down the payload of a
 * marked hit and shows the feedback. The mark on the hit is all that links the two, so the roll
 * has to come before the apply step.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn accuracy, evasion, magic skill and luck, and so lets hostile hits merely graze it.</summary>
public sealed class PrimaryStatsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public int Accuracy { get; set; } = 100;
    public int Evasion { get; set; } = 100;
    public int MagicSkill { get; set; } = 100;
    public int Luck { get; set; } = 100;

    /// <summary>Content may name it, but the rule does not read it.</summary>
    public int Chaos { get; set; } = 100;
}

[BoundToRuleModel(typeof(PrimaryStatsRuleModel))]
internal sealed class PrimaryStatsRule : PawnRuleController<PrimaryStatsRuleModel>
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

    /// <summary>
    /// Only the starting value of the GrazeHitInMulti stat; the roll reads the stat.
    /// </summary>
    private const float GrazeShare = 0.25f;
    private const float MovingEvasion = 1.5f;
    private const float AimBonus = 0.25f;
    /// <summary>
    /// Rows of distance that give no evasion bonus; lanes have no such allowance.
    /// </summary>
    private const int FreeRows = 3;

    private static readonly ImpulseFeedbackKey GrazeFeedbackKey = new(typeof(EncounterHit));

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    private readonly ImpulseFeedbackStyle _grazeFeedbackStyle;

    public PrimaryStatsRule(IPawnChassis chassis, PrimaryStatsRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Stats.Create(CommonStat.Accuracy, new(m.Accuracy));
        _wiring.Stats.Create(CommonStat.Evasion, new(m.Evasion));
        _wiring.Stats.Create(CommonStat.GrazeHitInMulti, new(GrazeShare));
        _wiring.Stats.Create(CommonStat.MagicSkill, new(m.MagicSkill));
        _wiring.Stats.Create(CommonStat.Luck, new(m.Luck));
        _wiring.Stats.Create(StagedStat.AnyStageDecayMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(StagedStat.PositiveStageDecayMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(StagedStat.NegativeStageDecayMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.GlobalSpeedMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.GlobalPerfectTimingGraceMulti, MultiplierStatValue.One);
        _grazeFeedbackStyle = new(
            _appResourceRepo.Palette.PrimaryEvasion,
            Timing.ImpulseFeedbackTextPopUpTime,
            _appResourceRepo.Sprites.IconStatEvasion.Id
        );
        _wiring.ProcessReceivedHits(ImpulsePriority.RollEvasion, "rolls evasion", ProcessHitAsReceiver_RollEvasion);
        _wiring.ProcessReceivedHits(ImpulsePriority.ApplyEvasion, "apply evasion", ProcessHitAsReceiver_ApplyGraze);
    }

    public bool ShowLog => false;

    public bool ShowEvasionLog => false;

    private EncounterHit ProcessHitAsReceiver_RollEvasion(EncounterHit hit, IHitPipeHandle handle)
    {
        // Only a hostile hit that does not ignore evasion is rolled, and only if it comes from
        // another pawn that has accuracy. Anything else passes unmarked, so it lands in full.
        if (
            handle.Original.Config is not { IsHostile: true, IgnoreEvasion: false }
            || !_encounterWorld.Pawns.TryGet(handle.Context.Sender, out var sender)
            || sender == Chassis
            || !sender.Stats.Get(CommonStat.Accuracy, out var accuracy)
        )
            return hit;

        // A pawn that has not yet reached its drive goal evades at 1.5 times its stat.
        var evasionFactor = _wiring.Stats.Is(RuntimeStat.DriveGoal, Goal.NotReached) ? MovingEvasion : 1;
        var accuracyFactor = 1f;
        if (_wiring.Stats.Get(CommonStat.BoardTransform, out var place))
        {
            var origin = handle.Context.OriginBoardPos;
            var (lanes, rows) = (Math.Abs(origin.Lane - place.Pos.Lane), Math.Abs(origin.Row - place.Pos.Row));
            var perCell = hit.Config.Falloff.GetEvasionBonusPerDist();
            // With a bonus of 0.1 per cell, a hit from 2 lanes and 5 rows away adds 0.2 for the
            // lanes and 0.1 * (5 - 3) = 0.2 for the rows. A standing pawn's factor becomes 1.4,
            // and its evasion of 100 counts as 140.
            evasionFactor = evasionFactor + perCell * lanes + perCell * Math.Max(rows - FreeRows, 0);
            if (lanes == 0)
                accuracyFactor += AimBonus;
        }
        // Adds to the bonus for a shared lane: with both, the factor is 1.5 and an accuracy of 100
        // counts as 150.
        if (sender.Stats.Get(RuntimeStat.TargetAwareness, out var awareness) && awareness.Target.Matches(Chassis))
            accuracyFactor += AimBonus;

        var evasion = _wiring.Stats.Get(CommonStat.Evasion, IntStatValue.Zero);
        var chance = ImpulseMath.GetGrazeChance(
            (int)MathF.Round(accuracy * accuracyFactor),
            (int)MathF.Round(evasion * evasionFactor)
        );
        // A chance of 0 never grazes, as even a roll of 0 is not below it.
        if (_rolls.Roll0To1() >= chance)
            return hit;
        // The multiplier is fixed on the hit at the roll, so a change to the stat before the apply
        // step does not alter this hit. The metadata is refreshed after the mark is set so that it
        // can take it into account.
        hit.Graze = new(_wiring.Multiplier(CommonStat.GrazeHitInMulti), IsGraze: true);
        hit.RefreshMetadata();
        return hit;
    }

    private EncounterHit ProcessHitAsReceiver_ApplyGraze(EncounterHit hit, IHitPipeHandle handle)
    {
        if (!hit.Graze.IsGraze)
            return hit;
        // Reaches only the parts of the payload that are IScaledImpulse; with the starting share,
        // they are scaled by 0.25.
        hit.ScalePayload<IScaledImpulse>(hit.Graze.GrazeMulti);
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackString(GrazeFeedbackKey, "GRAZED", 1, _grazeFeedbackStyle),
            handle.Context.OriginTref
        );
        return hit;
    }
}
