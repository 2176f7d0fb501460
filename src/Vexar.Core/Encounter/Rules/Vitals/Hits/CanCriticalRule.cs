/*
 * Decides whether a sent hit is critical and, if it is, scales the impulses that can crit. The
 * hit's Crit record carries the state through four steps: the sender's rule fills in chance and
 * multiplier, the receiver's rule multiplies both, and the sender's rule then rolls and at last
 * compares, gives feedback and scales. The steps are ordered by the priorities given in the
 * constructor, and two pawns' rules may work on one hit.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn's hits a chance to be critical.</summary>
public sealed class CanCriticalRuleModel : PawnRuleModel
{
    public CanCriticalRuleModel() { }

    public CanCriticalRuleModel(float chance, float multi) => (Chance, Multi) = (chance, multi);

    public override int Priority => RulePriority.Core;

    /// <summary>A fraction, added to the hit's own chance.</summary>
    public float Chance { get; set; }
    /// <summary>
    /// Only the starting value of the CritMulti stat. Handlers read the stat and not this, so
    /// bonuses such as the one from HasPanacheRule count.
    /// </summary>
    public float Multi { get; set; }
}

[BoundToRuleModel(typeof(CanCriticalRuleModel))]
internal sealed class CanCriticalRule : PawnRuleController<CanCriticalRuleModel>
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

    private readonly ImpulseFeedbackKey _critKey = new("crit");

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    public CanCriticalRule(IPawnChassis chassis, CanCriticalRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // The sender steps read the first two stats and the receiver step the last two, so one
        // rule serves its pawn in both roles. The HitIn pair starts at one, which changes nothing.
        _wiring.Stats.Create(CommonStat.CritChance, new(m.Chance));
        _wiring.Stats.Create(CommonStat.CritMulti, new(m.Multi));
        _wiring.Stats.Create(CommonStat.HitInCritChanceMod, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.HitInCritMultiMod, MultiplierStatValue.One);
        _wiring.ProcessSentHits(ImpulsePriority.InitCrit, "inits crit", ProcessAsSender_InitCrit_ICrittingImpulse);
        // Later than the sender's record, which it modifies: at one priority their order would be the pawns'.
        _wiring.ProcessReceivedHits(
            ImpulsePriority.ModMultCrit,
            "applies hit in crit mod",
            ProcessAsReceiver_InitCrit_ICrittingImpulse
        );
        _wiring.ProcessSentHits(ImpulsePriority.RollCrit, "rolls crit", ProcessAsSender_RollCrit);
        _wiring.ProcessSentHits(ImpulsePriority.ApplyCrit, "applies crit", ProcessAsSender_ApplyCrit);
    }

    /// <summary>
    /// Asked afresh at each step and not stored, so a hit that becomes a graze between two steps is
    /// still turned away by the later one.
    /// </summary>
    private static bool MayCrit(EncounterHit hit) => hit.Config.CritBase.Mode != CritMode.Ignore && !hit.Graze.IsGraze;

    private EncounterHit ProcessAsSender_InitCrit_ICrittingImpulse(EncounterHit hit, IHitPipeHandle handle)
    {
        if (!MayCrit(hit))
            return hit;
        // Chances add up: a hit's 0.05 and a stat total of 0.10 give 0.15. The sum is not clamped,
        // and a pawn without the stat adds zero.
        var chance = hit.Config.CritBase.Chance + _wiring.Stats.Get(CommonStat.CritChance, FloatStatValue.Zero).Total;
        // Overwrites whatever record the hit had, so this has to run before the receiver's step or
        // its changes would be lost.
        hit.Crit = new(chance, _wiring.Multiplier(CommonStat.CritMulti), Roll: 0, IsCrit: false);
        return hit;
    }

    private EncounterHit ProcessAsReceiver_InitCrit_ICrittingImpulse(EncounterHit hit, IHitPipeHandle handle)
    {
        // Scales the sender's figures and adds nothing: a chance of 0.15 under a modifier of 2
        // becomes 0.30, and a multiplier of 1.5 under 1.2 becomes 1.8.
        if (MayCrit(hit))
            hit.Crit = hit.Crit with
            {
                Chance = hit.Crit.Chance * _wiring.Multiplier(CommonStat.HitInCritChanceMod),
                Mult = hit.Crit.Mult * _wiring.Multiplier(CommonStat.HitInCritMultiMod),
            };
        return hit;
    }

    private EncounterHit ProcessAsSender_RollCrit(EncounterHit hit, IHitPipeHandle handle)
    {
        // Grazes are not excluded here and use up a roll too. Without a receiver no roll is drawn,
        // and the apply step returns on the same condition.
        if (hit.Config.CritBase.Mode != CritMode.Ignore && handle.Context.Receiver.HasVal)
            hit.Crit = hit.Crit with { Roll = _encounterNormalizedRollProvider.Roll0To1() };
        return hit;
    }

    // A graze is never critical: its record is the zero one, which a roll of exactly zero would otherwise pass.
    private EncounterHit ProcessAsSender_ApplyCrit(EncounterHit hit, IHitPipeHandle handle)
    {
        var context = handle.Context;
        if (!MayCrit(hit) || context.Receiver.IsNone)
            return hit;
        // The global multiplier widens the chance at the moment of comparison: 0.15 with a global
        // 2 lets rolls up to 0.30 pass.
        hit.Crit = hit.Crit with
        {
            IsCrit = hit.Crit.Roll <= hit.Crit.Chance * _config.Get(Configs.GlobalCriticalChanceMultiplier),
        };
        if (!hit.Crit.IsCrit)
            return hit;

        // Only the text depends on the pawn's mode and on finding the receiver. The sound and the
        // scaling below go ahead without either.
        if (Chassis.Mode != PawnMode.Virtual && _encounterWorld.Pawns.TryGet(context.Receiver, out var receiver))
            receiver.ImpulseFeedback.Do(
                new ImpulseFeedbackString(_critKey, "Critical Hit", 1, ImpulseFeedbackStyle.DefaultHappy),
                receiver.Anatomy.CenterOfMass
            );
        _audio.Do(
            new AudioAppAudioArrayRequest(
                _appResourceRepo.Audio.EncounterHitCrit,
                _audioMix.GetFxChannel(Chassis),
                context.OriginTref.Some()
            )
        );
        // Impulses in the payload that are not ICrittingImpulse keep their size. The refresh has
        // to follow, as metadata taken earlier would describe the unscaled payload.
        hit.ScalePayload<ICrittingImpulse>(hit.Crit.Mult);
        hit.RefreshMetadata();
        return hit;
    }
}
