namespace Vexar.Core.Encounter;

/// <summary>Settles a rolled impulse. A hex's roll is bent by its caster's luck against the receiver's, or against its difficulty.</summary>
public class RollResolutionImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    // Follows how luck bends each roll in the log; off in play.
    public bool ShowLuckLog => false;

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterProcess<IRolledImpulse>(
            ImpulsePriority.ApplyRollDefault,
            NodeLabelBuilder.LabelFor(this, "resolves roll"),
            default,
            default,
            Process_IRolledImpulse
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    public IEncounterImpulse Process_IRolledImpulse(IRolledImpulse imp, IImpulsePipeHandle handle)
    {
        // Drawn for every rolled impulse, so that the dice run the same whatever the luck.
        var roll = _encounterNormalizedRollProvider.Roll0To1();
        var context = handle.Context;
        if (
            _encounterWorld.Pawns.TryGet(context.Sender, out var sender)
            && context.Hex.HasVal
            && sender.Stats.TryGetHex(context.Hex).HasValOut(out var hex)
            && sender.Stats.Has(CommonStat.Luck)
        )
            roll = ApplyLuck(roll, sender, hex, handle);
        return imp.GetRolled(roll);
    }

    public float ApplyLuck(float baseRoll, IPawnChassis senderPawn, IHex hex, IImpulsePipeHandle handle)
    {
        var attack = senderPawn.Stats.Get(CommonStat.Luck).Val.Total;
        var defense =
            _encounterWorld.Pawns.TryGet(handle.Context.Receiver, out var receiver)
            && receiver.Stats.Get(CommonStat.Luck, out var theirs)
                ? theirs.Total
                : hex.Difficulty;

        // A power below one lifts the roll toward the top of the range, so the lucky side goes second: the other
        // way round a lucky caster would roll lower damage.
        var bent = MathF.Pow(baseRoll, ImpulseMath.GetClashMulti(defense, attack));
        if (ShowLuckLog)
            Log.Info($"{GetType().Name}::ApplyLuck {baseRoll} -> {bent} (luck {attack} vs {defense})");
        return bent;
    }
}
