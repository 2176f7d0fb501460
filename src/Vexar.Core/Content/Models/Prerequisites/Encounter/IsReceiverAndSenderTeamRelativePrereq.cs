/*
 * Compares the teams of a hit's receiver and sender, read as stats through the context's helper
 * members, and passes when their relation is the wanted one, or with Invert when it is not.
 */
namespace Vexar.Core.Content;

/// <summary>A hit goes between two pawns whose teams stand in a given relation.</summary>
[SerializationRequiresSpecifiedType]
public class IsReceiverAndSenderTeamRelativePrereq : IEncounterPrereq
{
    public RelativePawnTeam TargetRelative { get; set; } = RelativePawnTeam.Same;
    public bool Invert { get; set; }

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context)
    {
        var receiver = context.GetStat(context.Receiver, CommonStat.Team);
        var sender = context.GetStat(context.Sender, CommonStat.Team);
        // A missing hit, pawn or team stat leaves isMet false, so such a case fails normally but
        // passes when inverted.
        var isMet =
            receiver.HasVal
            && sender.HasVal
            && EncounterTeamUtilities.GetRelative(receiver.Val, sender.Val) == TargetRelative;
        return isMet != Invert ? EncounterPrereqEval.Pass : EncounterPrereqEval.Fail;
    }

    public override string ToString() => $"{GetType().Name} targetRelative: '{TargetRelative}', invert: '{Invert}'";
}
