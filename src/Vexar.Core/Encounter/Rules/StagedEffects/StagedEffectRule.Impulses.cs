/*
 * Connects one effect on one pawn to the impulses that change it. Add impulses are first reworked
 * by processors, which fold in clash defence and then the sender's and receiver's multipliers, and
 * end in ApplyAsReceiver_ApplyStaged, which stores the result in Value. Cures go through
 * ClearStage, while proliferate and payload impulses compute from the current value. Handlers that
 * read the stat through TryGetValue do nothing when the pawn lacks it. The registrations join
 * _cancels, which the class shares.
 */
namespace Vexar.Core.Encounter;

// The impulses that add, cure, multiply and spend an effect.
public abstract partial class StagedEffectRule<TRuleModel>
{
    private void RegisterImpulses()
    {
        var (key, self) = (StagedKey, Chassis.Some());
        TargetsStatImpulseFilter ofThisKind = new(key);
        Apply<StatStagedUseAsPayloadImpulse>(
            $"uses {key} as payload scale",
            ofThisKind,
            ApplyAsReceiver_ApplyUseAsPayload
        );
        Apply<StatStagedProliferateImpulse>($"proliferates {key}", ofThisKind, ApplyAsReceiver_ApplyProliferate);
        Apply<StatStagedCureImpulse>($"cures {key}", ofThisKind, ApplyAsReceiver_ApplyCure);
        Apply<StatStagedAddImpulse>($"increases {key}", ofThisKind, ApplyAsReceiver_ApplyStaged);
        Process(ImpulsePriority.ModClash, $"applies modclash for {key}", default, self, ProcessAsReceiver_ModClash);
        // An add meets two multipliers, OutMultKey from the rule on the sending pawn and InMultKey
        // from the rule on the receiving one. They multiply, so their order does not matter: power
        // 10 with 1.5 out and 0.5 in arrives as 7.5. A pawn that targets itself goes through both.
        Process(ImpulsePriority.ModMult, $"applies modmult for {key}", self, default, ProcessAsSender_ModMult);
        Process(ImpulsePriority.ModMult, $"applies modmult for {key}", default, self, ProcessAsReceiver_ModMult);
        // This impulse names a group and not a stat, so it needs a filter of its own in place of
        // ofThisKind.
        Apply<StatStagedCureGroupImpulse>(
            $"cures {key}",
            new TargetsStagedGroupFilter(Group, false),
            ApplyAsReceiver_CureGroup
        );

        void Apply<T>(string label, IEncounterImpulseFilter filter, Action<T, IImpulsePipeHandle> apply)
            where T : IEncounterImpulse =>
            _cancels += EncounterRerariri.RegisterApply(
                ImpulsePriority.FinalUse,
                Label(label),
                default,
                self,
                apply,
                filter
            );

        void Process(
            ImpulsePriority priority,
            string label,
            Option<IPawnChassis> sender,
            Option<IPawnChassis> receiver,
            Func<StatStagedAddImpulse, IImpulsePipeHandle, IEncounterImpulse> process
        ) =>
            _cancels += EncounterRerariri.RegisterProcess<StatStagedAddImpulse>(
                priority,
                Label(label),
                sender,
                receiver,
                process,
                ofThisKind
            );
    }

    private IEncounterImpulse ProcessAsReceiver_ModClash(StatStagedAddImpulse imp, IImpulsePipeHandle handle)
    {
        // An impulse that does not allow clash, or carries no defence to build on, passes through
        // unchanged. Otherwise the pawn's defence against this kind, then against its group, is
        // combined in where the pawn has those stats.
        if (imp.ClashMode != ClashMode.Allow || !imp.Clash.HasDefense)
            return imp;

        var defense = imp.Clash.Defense;
        if (Chassis.Stats.Get(DefenseKey, out var vsKind))
            defense = defense.CombineWith(vsKind);
        if (Group.GetKey().HasValOut(out var groupKey) && Chassis.Stats.Get(groupKey, out var vsGroup))
            defense = defense.CombineWith(vsGroup);
        return imp with { Clash = imp.Clash with { Defense = defense } };
    }

    // A sender that lacks the permission counts as prevented: the add keeps its whole stages but loses its power.
    private IEncounterImpulse ProcessAsSender_ModMult(StatStagedAddImpulse imp, IImpulsePipeHandle handle) =>
        Chassis.Stats.Get(CanOutKey, PreventionSetStatValue.Prevented).AsBool
            ? ScaleBy(OutMultKey, imp)
            : imp.ScalarMult(0);

    private IEncounterImpulse ProcessAsReceiver_ModMult(StatStagedAddImpulse imp, IImpulsePipeHandle handle) =>
        ScaleBy(InMultKey, imp);

    /// <summary>
    /// Impulses that are not scalable skip the multiplier. The prevented branch of
    /// ProcessAsSender_ModMult does not come through here, so it takes the power from those as
    /// well.
    /// </summary>
    private IEncounterImpulse ScaleBy(StatKey<MultiplierStatValue> multiplier, StatStagedAddImpulse imp) =>
        imp.IsScalable ? imp.ScalarMult(Chassis.Multiplier(multiplier).Total) : imp;

    private void ApplyAsReceiver_ApplyStaged(StatStagedAddImpulse imp, IImpulsePipeHandle handle)
    {
        if (!TryGetValue(out var value))
            return;

        // A MaxStage of zero or less means that the impulse sets no cap.
        var maxStage = imp.MaxStage.SomeIf(imp.MaxStage > 0);
        // Power is applied before whole stages, and the second step builds on the value left by
        // the first, under the same cap. Negative amounts pass too, as only zero is skipped.
        if (imp.Power != 0)
            value = value.GetWithProgressDelta(imp.Power, maxStage);
        if (imp.DeltaStage != 0)
            value = value.GetWithStageDelta(imp.DeltaStage, maxStage);
        if (imp.Power > 0 && Flags.HasFlag(StagedEffectFlags.Negative))
            ShowAddedPower(imp.Power, handle.Context.OriginTref);
        Value = value;
        // Runs after Value is stored, so HandleAdd finds the new stage in place.
        HandleAdd(imp, handle);
    }

    private void ApplyAsReceiver_ApplyCure(StatStagedCureImpulse imp, IImpulsePipeHandle handle) =>
        ClearStage(nameof(ApplyAsReceiver_ApplyCure));

    private void ApplyAsReceiver_CureGroup(StatStagedCureGroupImpulse imp, IImpulsePipeHandle handle) =>
        ClearStage(nameof(ApplyAsReceiver_CureGroup));

    private void ApplyAsReceiver_ApplyProliferate(StatStagedProliferateImpulse imp, IImpulsePipeHandle handle)
    {
        if (!TryGetValue(out var value))
            return;

        // The whole amount built up so far: the bar of each stage passed, then what fills the current one.
        var total = value.Progress;
        for (var stage = 0; stage < value.Stage; stage++)
            total += value.GetStageScale(stage);
        // The multiplier applies to the whole total, and only the difference is added. With bars
        // of 100, stage 2 and progress 30 the total is 230; a multiplier of 1.5 adds 115, and 1
        // changes nothing.
        Value = value.GetWithProgressDelta(total * imp.StageProliferateMulti - total);
    }

    private void ApplyAsReceiver_ApplyUseAsPayload(StatStagedUseAsPayloadImpulse imp, IImpulsePipeHandle handle)
    {
        if (!TryGetValue(out var value))
            return;

        // A base of 0.5 with 0.25 a stage gives 1.25 at stage 3, and a MaxScale of 1 would cut
        // that to 1. The early return below comes before any stages are spent, so a refused
        // payload costs nothing.
        var scale = imp.BasePayloadScaleMulti + imp.PayloadScaleMultiPerStage * value.Stage;
        if (scale <= 0 || value.Stage < imp.MinStageRequired)
            return;

        if (imp.MaxScale > 0)
            scale = MathF.Min(scale, imp.MaxScale);
        var cause = handle.Context;
        var origin = Chassis.Anatomy.CenterOfMass.GetStaticSnapshot();
        // A pawn without a board transform borrows the chunk and face of the hit that set this
        // off.
        var (chunkId, face) = Chassis.Stats.Get(CommonStat.BoardTransform, out var place)
            ? (place.ChunkId, place.Face)
            : (cause.ChunkId, cause.BoardFace);
        EncounterHitContext context = new(
            origin,
            EncounterWorld.BoardSpace.RoundToBs(cause.HitT.Pos),
            cause.ToTref,
            chunkId,
            face,
            HitTransform.FromOriginAndTarget(origin, cause.ToTref),
            Style,
            Chassis.GetRefSome(),
            Chassis.GetRefSome(),
            cause.Hex,
            cause.Delivery,
            ImpulseCost.Empty,
            ImpulseCause.Rule,
            cause.Depth + 1,
            ImpulseProtocol.Write
        );
        // Spent stages start over from the plain zero value, whose bar is 100 whatever the kind's own scale.
        if (imp.ConsumeUsedStages)
            Value = StagedStatValue.Zero;
        // Sent after the stages are spent, so whatever the payload adds to this effect is not
        // wiped by the reset. The scale was taken from the earlier reading and keeps its full
        // strength.
        EncounterRerariri.Do(context, new EncounterHit(imp.HitConfig, Scaled(imp.Payload, scale)));
    }
}
