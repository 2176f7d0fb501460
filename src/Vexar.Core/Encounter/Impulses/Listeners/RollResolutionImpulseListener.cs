namespace Vexar.Core.Encounter;

/// <summary>Settles a rolled impulse. A hex's roll is bent by its caster's luck against the receiver's, or against its difficulty.</summary>
public sealed class RollResolutionImpulseListener : SystemListener
{
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    public override void SystemInit_SecondPass() =>
        Cancels += EncounterRerariri.RegisterProcess<IRolledImpulse>(
            ImpulsePriority.ApplyRollDefault,
            NodeLabelBuilder.LabelFor(this, "resolves roll"),
            default,
            default,
            (imp, handle) => imp.GetRolled(ApplyLuck(_rolls.Roll0To1(), handle.Context))
        );

    private float ApplyLuck(float roll, EncounterImpulseContext context)
    {
        if (
            !EncounterWorld.Pawns.TryGet(context.Sender, out var sender)
            || !sender.Stats.TryGetHex(context.Hex).HasValOut(out var hex)
            || !sender.Stats.Get(CommonStat.Luck, out var luck)
        )
            return roll;

        var against =
            EncounterWorld.Pawns.TryGet(context.Receiver, out var receiver)
            && receiver.Stats.Get(CommonStat.Luck, out var theirs)
                ? theirs.Total
                : hex.Difficulty;

        // A power below one lifts the roll, so the lucky side goes second.
        return MathF.Pow(roll, ImpulseMath.GetClashMulti(against, luck.Total));
    }
}
