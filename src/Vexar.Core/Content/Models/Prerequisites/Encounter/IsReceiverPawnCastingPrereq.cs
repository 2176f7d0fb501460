namespace Vexar.Core.Content;

/// <summary>A hit's receiver is priming or maintaining a hex.</summary>
[SerializationRequiresSpecifiedType]
public class IsReceiverPawnCastingPrereq : IEncounterPrereq
{
    /// <summary>A cast that is priming or maintaining.</summary>
    public static readonly TestOr<HexCastStatValue> IsCastingTest = new(CastStateIs.Priming, CastStateIs.Maintaining);

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        context.GetStat(context.Receiver, RuntimeStat.HexCast) is { HasVal: true } cast
        && IsCastingTest.DoesPass(cast.Val)
            ? EncounterPrereqEval.Pass
            : EncounterPrereqEval.Fail;

    public override string ToString() => $"{GetType().Name} test: '{IsCastingTest}'";
}
