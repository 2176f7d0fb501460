namespace Vexar.Core.Content;

/// <summary>A hit's receiver is priming or maintaining a hex.</summary>
public sealed class IsReceiverPawnCastingPrereq : IHitPrereq
{
    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        new(context.GetStat(context.HitContext.Receiver, RuntimeStat.HexCast) is { HasVal: true, Val.IsCasting: true });
}
