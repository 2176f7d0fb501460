namespace Vexar.Core.Encounter;

/// <summary>
/// What the rules that gather part of some impulses of a hit, and append it to the hit as a status effect, share.
/// </summary>
internal static class Conversions
{
    /// <summary>Registers the conversion of the hits the pawn receives, then of those it sends, as the model asks.</summary>
    /// <param name="receivedText">The text of the node that converts hits the pawn receives.</param>
    /// <param name="senderText">The text of the node that converts hits the pawn sends.</param>
    public static CancelBundle Register(
        IEncounterRerariri rerariri,
        object owner,
        IPawnChassis chassis,
        (bool AsReceiver, bool AsSender, IEncounterHitFilter[] Filters) hits,
        string receivedText,
        string senderText,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> processHit
    )
    {
        CancelBundle tokens = new();
        if (hits.AsReceiver)
            tokens += rerariri.RegisterHitProcess(
                ImpulsePriority.Conversion,
                NodeLabelBuilder.LabelFor(owner, receivedText),
                default,
                chassis.Some(),
                processHit,
                hits.Filters
            );
        if (hits.AsSender)
            tokens += rerariri.RegisterHitProcess(
                ImpulsePriority.Conversion,
                NodeLabelBuilder.LabelFor(owner, senderText),
                chassis.Some(),
                default,
                processHit,
                hits.Filters
            );
        return tokens;
    }

    // A flat conversion takes at least all of the original, a percent a share of it.
    public static float Convert(ConversionValueType valueType, float amount, float original) =>
        valueType switch
        {
            ConversionValueType.Flat => MathF.Max(amount, original),
            ConversionValueType.Percent => amount * original,
            var other => throw new UnhandledCaseException<ConversionValueType>(other),
        };

    /// <summary>Like <see cref="Convert"/>, but an unknown kind of value converts nothing and says so.</summary>
    public static float ConvertOrNothing(
        object owner,
        IPawnChassis chassis,
        ConversionValueType valueType,
        float amount,
        float original,
        string operation
    )
    {
        if (Enum.IsDefined(valueType))
            return Convert(valueType, amount, original);
        Log.Error(
            $"{owner.GetType().Name}::{operation} @ '{chassis.DebugName}' "
                + string.Format("could not handle {0} '{1}'", nameof(ConversionValueType), valueType)
        );
        return 0;
    }

    public static float TakePower(float original, Tally tally, Func<float, float> convertPower)
    {
        var share = convertPower(original);
        tally.Power += share;
        return MathF.Max(original - share, 0);
    }

    public static Roll TakePower(Roll original, Tally tally, Func<float, float> convertPower)
    {
        var (min, max) = (Maths.Round(convertPower(original.Min)), Maths.Round(convertPower(original.Max)));
        tally.Rolled = new(tally.Rolled.Min + min, tally.Rolled.Max + max);
        return new(Math.Max(original.Min - min, 0), Math.Max(original.Max - max, 0));
    }

    public static void GiveToSelf(
        IEncounterRerariri rerariri,
        IPawnChassis chassis,
        StatKey<StagedStatValue> result,
        StatStagedAddImpulse add
    ) => rerariri.Do(EncounterHitContext.FromAndTo(chassis, ImpulseCause.Rule), add with { TargetStat = result });

    /// <summary>Takes each impulse's share, and appends what was gathered to the hit as the status effect.</summary>
    /// <param name="application">Whether the gathered share is taken out of the impulses it came from.</param>
    /// <param name="appliesToSelf">Whether the effect goes to the sender as its impulses apply, not into the hit.</param>
    public static EncounterHit ProcessHit(
        ConversionApplicationType application,
        bool appliesToSelf,
        StatKey<StagedStatValue> result,
        EncounterHit hit,
        Func<IEncounterImpulse, Tally, IEncounterImpulse> take
    )
    {
        Tally tally = new();
        for (var i = 0; i < hit.Payload.Count; i++)
        {
            var rest = take(hit.Payload[i], tally);
            if (application == ConversionApplicationType.RemoveOldAddNew)
                hit.Payload[i] = rest;
        }

        if (appliesToSelf)
            return hit;

        if (tally.Stages != 0 || tally.Power > 0)
            hit.Payload.Add(
                StatStagedAddImpulse.Default with
                {
                    TargetStat = result,
                    Power = MathF.Round(tally.Power),
                    DeltaStage = tally.Stages,
                    CritConfig = ImpulseCritConfig.DefaultAllow,
                }
            );
        if (tally.Rolled.Min > 0 || tally.Rolled.Max > 0)
            hit.Payload.Add(RolledStatStagedAddImpulse.Default with { TargetStat = result, Power = tally.Rolled });
        return hit;
    }

    /// <summary>What has been converted from one hit so far.</summary>
    public sealed class Tally
    {
        public float Power { get; set; }
        public Roll Rolled { get; set; }
        public int Stages { get; set; }
    }
}
