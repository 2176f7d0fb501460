namespace Vexar.Core.Encounter;

/// <summary>Gathers part of some impulses of a hit, and appends it to the hit as a status effect.</summary>
public abstract class ConversionRule<TModel> : PawnRuleController<TModel>
    where TModel : ConversionRuleModel
{
    protected CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private protected readonly IEncounterRerariri _encounterRerariri = null!;

    private readonly StatKey<StagedStatValue> _result;

    /// <param name="receivedText">The text of the node that converts hits the pawn receives.</param>
    /// <param name="senderText">The text of the node that converts hits the pawn sends.</param>
    protected ConversionRule(
        IPawnChassis chassis,
        TModel m,
        string receivedText,
        string senderText,
        StatKey<StagedStatValue> result
    )
        : base(chassis, m)
    {
        _result = result;
        SenderLabel = NodeLabelBuilder.LabelFor(this, senderText);
        var receiverLabel = NodeLabelBuilder.LabelFor(this, receivedText);
        if (m.ProcessHitsAsReceiver)
            _cancels += _encounterRerariri.RegisterHitProcess(
                ImpulsePriority.Conversion,
                receiverLabel,
                default,
                chassis.Some(),
                ProcessHit,
                m.HitFilter
            );
        if (m.ProcessHitsAsSender)
            _cancels += _encounterRerariri.RegisterHitProcess(
                ImpulsePriority.Conversion,
                SenderLabel,
                chassis.Some(),
                default,
                ProcessHit,
                m.HitFilter
            );
    }

    protected string SenderLabel { get; }

    protected bool AppliesToSelf => M.ProcessHitsAsSender && M.ApplyHitsAsSenderToSelf;

    /// <summary>Adds an impulse's share to the tally, and answers what would be left of it.</summary>
    protected abstract IEncounterImpulse Take(IEncounterImpulse impulse, Tally tally);

    /// <summary>The share of an impulse's power or damage that this rule converts.</summary>
    protected abstract float ConvertPower(float original);

    // A flat conversion takes at least all of the original, a percent a share of it.
    protected float Convert(float amount, float original) =>
        M.ValueType switch
        {
            ConversionValueType.Flat => MathF.Max(amount, original),
            ConversionValueType.Percent => amount * original,
            var other => throw new UnhandledCaseException<ConversionValueType>(other),
        };

    /// <summary>Like <see cref="Convert"/>, but an unknown kind of value converts nothing and says so.</summary>
    protected float ConvertOrNothing(float amount, float original, string operation)
    {
        if (Enum.IsDefined(M.ValueType))
            return Convert(amount, original);
        Log.Error(
            $"{GetType().Name}::{operation} @ '{Chassis.DebugName}' "
                + string.Format("could not handle {0} '{1}'", nameof(ConversionValueType), M.ValueType)
        );
        return 0;
    }

    protected float TakePower(float original, Tally tally)
    {
        var share = ConvertPower(original);
        tally.Power += share;
        return MathF.Max(original - share, 0);
    }

    protected Roll TakePower(Roll original, Tally tally)
    {
        var (min, max) = (Maths.Round(ConvertPower(original.Min)), Maths.Round(ConvertPower(original.Max)));
        tally.Rolled = new(tally.Rolled.Min + min, tally.Rolled.Max + max);
        return new(Math.Max(original.Min - min, 0), Math.Max(original.Max - max, 0));
    }

    protected void GiveToSelf(StatStagedAddImpulse add) =>
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
            add with
            {
                TargetStat = _result,
            }
        );

    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        Tally tally = new();
        for (var i = 0; i < hit.Payload.Count; i++)
        {
            var rest = Take(hit.Payload[i], tally);
            if (M.Application == ConversionApplicationType.RemoveOldAddNew)
                hit.Payload[i] = rest;
        }

        if (M.ApplyHitsAsSenderToSelf)
            return hit;

        if (tally.Stages != 0 || tally.Power > 0)
            hit.Payload.Add(
                StatStagedAddImpulse.Default with
                {
                    TargetStat = _result,
                    Power = MathF.Round(tally.Power),
                    DeltaStage = tally.Stages,
                    CritConfig = ImpulseCritConfig.DefaultAllow,
                }
            );
        if (tally.Rolled.Min > 0 || tally.Rolled.Max > 0)
            hit.Payload.Add(RolledStatStagedAddImpulse.Default with { TargetStat = _result, Power = tally.Rolled });
        return hit;
    }

    /// <summary>What has been converted from one hit so far.</summary>
    protected sealed class Tally
    {
        public float Power { get; set; }
        public Roll Rolled { get; set; }
        public int Stages { get; set; }
    }
}
